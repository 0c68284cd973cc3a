namespace Vorn.Engine.Scenes;

/// <summary>Whether a scene replaces the loaded ones or joins them.</summary>
public enum LoadMode { Single, Additive }

/// <summary>A load or unload under way. It ends on a later frame, so subscribe after asking.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name, LoadMode? mode, bool held) => (Name, Mode, IsHeld) = (name, mode, held);

    public event Action? Completed;

    /// <summary>The scene could not be read or built. The fault is reported, and <see cref="Completed"/> never comes.</summary>
    public event Action? Failed;

    public string Name { get; }

    public bool IsDone { get; private set; }

    public bool IsHeld { get; private set; }

    /// <summary>Null for an unload.</summary>
    internal LoadMode? Mode { get; }

    internal Task<Node>? Reading { get; set; }

    internal Scene? Built { get; set; }

    /// <summary>Lets a held load go on.</summary>
    public void Release() => IsHeld = false;

    internal void Fail()
    {
        Built = null;
        Faults.Guard(Failed);
    }

    internal void Complete()
    {
        IsDone = true;
        Built = null;
        Faults.Guard(Completed);
    }
}
