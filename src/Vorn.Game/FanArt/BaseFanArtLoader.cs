/*
 * Leaves the loading to subclasses and keeps only the Available switch, which a subclass can
 * narrow by overriding IsAvailable, for instance by also requiring an address.
 */
namespace Vorn.FanArt;

public abstract class BaseFanArtLoader : Asset, IFanArtLoader
{
    public bool Available = true;

    public virtual bool IsAvailable => Available;

    public abstract ArtLoadingMode LoadingMode { get; }

    public abstract bool IsFanArtLoaded { get; }

    public abstract void Initialize(Component loadExecutor);

    public abstract void StartLoad();

    public abstract void StopLoad();

    public abstract FanArtData GetRandomFanArt();

    public abstract IReadOnlyList<FanArtData> GetAllFanArt();
}
