namespace Vorn.Engine.Scenes;

/// <summary>Runs the passes of a frame over the components that take part in them.</summary>
internal sealed class Lifecycle
{
    private readonly Roster<Component>[] _passes = [new(), new(), new(), new(), new()];
    private readonly Queue<Component> _unstarted = new();
    private readonly Stack<List<Component>> _spareLists = new();

    public void Enter(Component component)
    {
        if (!component.Started && component.Kind.Has(Hook.Start))
        {
            _unstarted.Enqueue(component);
        }

        for (int pass = 0; pass < _passes.Length; pass++)
        {
            if (component.Kind.Has((Hook)pass))
            {
                _passes[pass].Add(component);
            }
        }
    }

    public void Run(Hook pass)
    {
        while (_unstarted.TryDequeue(out var component))
        {
            if (component.IsRunning && !component.Started)
            {
                component.Started = true;
                component.Raise(Hook.Start);
            }
        }

        var roster = _passes[(int)pass];
        roster.Sweep();
        for (int i = 0, count = roster.Count; i < count; i++)
        {
            roster[i]?.Raise(pass);
        }
    }

    /// <summary>Settles a tree whose activity may have changed.</summary>
    public void Settle(SceneObject root)
    {
        var changed = _spareLists.TryPop(out var spare) ? spare : [];
        root.UpdateActivity(changed);

        // The engine's own go first, so that the game's find colliders, animators and sources ready when they wake.
        foreach (var component in changed)
        {
            if (component.Kind.IsBuiltIn)
            {
                component.Refresh();
            }
        }

        foreach (var component in changed)
        {
            component.Refresh();
        }

        changed.Clear();
        _spareLists.Push(changed);
    }
}
