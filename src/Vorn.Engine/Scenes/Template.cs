namespace Vorn.Engine.Scenes;

/// <summary>An authored object to make copies of. In a field it is a name, or an object written in place.</summary>
[AssetFile(".template.yaml")]
public sealed class Template : IWarmable
{
    private readonly Node _source;
    private SceneObject? _spare;

    private Template(Node node)
    {
        _source = Runtime.Current.Library.Expander.Expand(node);
        Name = node["use"] is { } used ? used.Text.Split('/')[^1] : node.File.Name;
        if (Runtime.Current.IsLive && _source["lazy"]?.As<bool>() != true)
        {
            // Building a copy asks for its pictures and sounds, so that they are ready for the first real one.
            Runtime.Current.Chores.Enqueue(() => _spare = BuildAside());
        }
    }

    public string Name { get; }

    public static Template Read(Node node) => new(node);

    public SceneObject Spawn(SceneObject? parent = null) => Spawn(parent, null);

    /// <summary>The copy is in place before it wakes.</summary>
    public SceneObject Spawn(Vector3 position, float angle = 0, SceneObject? parent = null) =>
        Spawn(parent, placed => (placed.Position, placed.Angle) = (position, angle));

    /// <summary>A lazy template that will be spawned after all builds its copy aside now, so that the first real one is ready.</summary>
    public void Prepare()
    {
        if (Runtime.Current.IsLive && _spare is null)
        {
            Runtime.Current.Chores.Enqueue(() => _spare ??= BuildAside());
        }
    }

    /// <summary>A copy in no scene, which never wakes.</summary>
    internal SceneObject BuildAside() => ObjectBuilder.Build(Name, _source, new Scene("").Root, out _);

    void IWarmable.Warm()
    {
        // A template may name itself, as a thing that splits does.
        if (_spare is { } spare)
        {
            _spare = null;
            Workshop.Warm(spare.Tree());
            _spare = spare;
        }
    }

    private SceneObject Spawn(SceneObject? parent, Action<Transform>? place)
    {
        var copy = ObjectBuilder.Build(Name, _source, parent ?? Stage.ActiveScene.Root, out bool active);
        place?.Invoke(copy.Transform);
        copy.SetActive(active);
        return copy;
    }
}
