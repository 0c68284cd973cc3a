namespace Vorn.Engine.Scenes;

public sealed partial class SceneObject
{
    /// <summary>The first component of a class or with an interface, or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T found)
            {
                return found;
            }
        }

        return null;
    }

    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}.");

    public List<T> GetAll<T>() where T : class => [.. _components.OfType<T>()];

    /// <summary>Looks at this object, then above it.</summary>
    public T? GetInParent<T>() where T : class => Get<T>() ?? Holder?.GetInParent<T>();

    /// <summary>Looks at this object, then below it.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = Get<T>();
        for (int i = 0; found is null && i < _children.Count; i++)
        {
            found = includeInactive || _children[i].ActiveSelf ? _children[i].GetInChildren<T>(includeInactive) : null;
        }

        return found;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>The object at a path of names below this one, or null.</summary>
    public SceneObject? Child(string path)
    {
        var found = this;
        foreach (string name in path.Split('/'))
        {
            found = found?._children.Find(child => child.Name == name);
        }

        return found;
    }

    /// <summary>This object and all below it, parents first.</summary>
    public IEnumerable<SceneObject> Tree(bool includeInactive = true) =>
        _children.Where(child => includeInactive || child.ActiveSelf).SelectMany(child => child.Tree(includeInactive)).Prepend(this);

    internal void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        foreach (var child in _children)
        {
            if (includeInactive || child.ActiveSelf)
            {
                child.Collect(found, includeInactive);
            }
        }
    }
}
