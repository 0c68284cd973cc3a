namespace Vorn.Engine;

/// <summary>
/// Collects the youngest objects between frames, once a few megabytes of them have been made since the last collection.
/// Left to itself, the collector waits for as many as the processor's cache holds, tens of megabytes, most of them the
/// picture threads' parsing; a collection walks every one of them, and in a fight took 40-100 ms, in the middle of a
/// frame. The setting for that budget is read only from the environment, which a game cannot set for itself.
/// </summary>
internal sealed class YoungObjects
{
    private const long Budget = 4 << 20;

    private long _since = GC.GetTotalAllocatedBytes();
    private int _collections = GC.CollectionCount(0);

    public void Collect()
    {
        long made = GC.GetTotalAllocatedBytes();
        if (GC.CollectionCount(0) == _collections && made - _since < Budget)
        {
            return;
        }

        if (GC.CollectionCount(0) == _collections)
        {
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        }

        (_since, _collections) = (made, GC.CollectionCount(0));
    }
}
