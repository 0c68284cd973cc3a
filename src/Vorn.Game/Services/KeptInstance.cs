namespace Vorn.Services;

/// <summary>One component of a kind for each run, on an object of its own that outlives every scene.</summary>
public sealed class KeptInstance<T>(string name) where T : Component, new()
{
    private readonly RunLocal<T?> _stored = new(() => null);

    public T Value
    {
        get
        {
            if (_stored.Value is { Exists: true } found)
                return found;
            var holder = new SceneObject(name);
            holder.KeepAcrossLoads();
            return _stored.Value = holder.Add<T>();
        }
    }
}
