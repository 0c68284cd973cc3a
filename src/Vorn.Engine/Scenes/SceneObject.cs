namespace Vorn.Engine.Scenes;

/// <summary>A thing in a scene: a place in the tree, a transform and components.</summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private Layer _layer;

    /// <summary>Without a parent it belongs to the active scene.</summary>
    public SceneObject(string name, SceneObject? parent = null) : this(name, parent ?? Stage.ActiveScene.Root, active: true)
    {
    }

    internal SceneObject(string name, SceneObject? holder, bool active)
    {
        Name = name;
        Transform = new Transform(this);
        Holder = holder;
        holder?._children.Add(this);
        _layer = holder?._layer ?? default;
        ActiveSelf = active;
        ActiveInHierarchy = active && holder is { ActiveInHierarchy: true };
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    public Layer Layer
    {
        get => _layer;
        set
        {
            _layer = value;
            _components.ForEach(static component => component.OnRehomed());
        }
    }

    public Transform Transform { get; }

    /// <summary>Added to the draw order of everything here and below.</summary>
    public int Order { get; set; }

    /// <summary>Multiplies the colour of everything here and below.</summary>
    public Color Tint { get; set; } = Color.White;

    public float Alpha { get => Tint.A; set => Tint = Tint.WithAlpha(value); }

    /// <summary>Whitens the sprites here and below, from 0 to 1.</summary>
    public float Flash { get; set; }

    public bool ActiveSelf { get; private set; }

    /// <summary>What clips key as <c>active</c>.</summary>
    [Authored]
    internal bool Active { get => ActiveSelf; set => SetActive(value); }

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>False once it is destroyed.</summary>
    public bool Exists { get; private set; } = true;

    public SceneObject? Parent => Holder is { RootOf: null } ? Holder : null;

    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    public Scene Scene => RootOf ?? Holder!.Scene;

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The parent, or for an object at the top its scene's hidden root.</summary>
    internal SceneObject? Holder { get; private set; }

    internal Scene? RootOf { get; init; }

    internal Node? Source { get; set; }

    /// <summary>The pictures and sounds that its fields were given.</summary>
    internal List<IWarmable> Needs => field ??= [];

    public void SetActive(bool active)
    {
        if (ActiveSelf != active && Exists)
        {
            ActiveSelf = active;
            Runtime.Current.Lifecycle.Settle(this);
        }
    }

    public void SetParent(SceneObject? parent, bool keepWorld = true) => MoveTo(parent ?? Scene.Root, keepWorld);

    /// <summary>Takes the object out of its scene, so that no load destroys it.</summary>
    public void KeepAcrossLoads() => MoveTo(Runtime.Current.Scenes.Kept.Root, keepWorld: true);

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        component.Attach(this);
        _components.Add(component);
        if (component.Kind.HearsTriggers && ActiveInHierarchy)
        {
            Rehome();
        }

        component.Refresh();
        return component;
    }

    /// <summary>Builds the object again as its content describes it; changes made since are not copied.</summary>
    public SceneObject Clone(SceneObject? parent = null)
    {
        var source = Source ?? throw new InvalidOperationException($"'{Path}' was not made from content.");
        var copy = ObjectBuilder.Build(Name, source, Holder!, out bool active);
        copy.MoveTo(parent ?? Stage.ActiveScene.Root, keepWorld: false);
        copy.SetActive(active);
        return copy;
    }

    /// <summary>Destroys it at the end of the frame in which the delay, in game time, runs out.</summary>
    public void Destroy(float delay = 0) => Runtime.Current.Scenes.Doom(DestroyNow, delay);

    public override string ToString() => Path;

    internal void DestroyNow()
    {
        SetActive(false);
        EndTree();
        Holder?._children.Remove(this);
    }

    internal void Remove(Component component)
    {
        component.End();
        _components.Remove(component);
    }

    internal void UpdateActivity(List<Component> changed)
    {
        bool active = ActiveSelf && (Holder?.ActiveInHierarchy ?? true);
        if (active == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = active;
        foreach (var component in _components)
        {
            changed.Add(component);
            if (!active)
            {
                component.StopAllRoutines();
                component.OnDeactivated();
            }
        }

        foreach (var child in _children)
        {
            child.UpdateActivity(changed);
        }
    }

    internal void Raise(Hook hook, object subject)
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is { IsRunning: true } component && component.Kind.Has(hook))
            {
                component.Raise(hook, subject);
            }
        }
    }

    private void MoveTo(SceneObject holder, bool keepWorld)
    {
        if (Holder == holder)
        {
            return;
        }

        var (position, rotation, scale) = (Transform.Position, Transform.Rotation, Transform.WorldScale);
        Holder!._children.Remove(this);
        Holder = holder;
        holder._children.Add(this);
        Transform.Invalidate();
        Rehome();
        if (keepWorld)
        {
            var outer = holder.Transform.WorldScale;
            (Transform.Position, Transform.Rotation) = (position, rotation);
            Transform.LocalScale = outer.X * outer.Y * outer.Z == 0 ? scale : scale / outer;
        }

        Runtime.Current.Lifecycle.Settle(this);
    }

    private void Rehome()
    {
        _components.ForEach(static component => component.OnRehomed());
        _children.ForEach(static child => child.Rehome());
    }

    private void EndTree()
    {
        foreach (var component in _components.ToArray())
        {
            component.End();
        }

        Exists = false;
        foreach (var child in _children.ToArray())
        {
            child.EndTree();
        }
    }
}
