namespace Vorn.Engine.Scenes;

/// <summary>An authored object to make copies of. In a field it is a name, or an object written in place.</summary>
[AssetFile(".template.yaml")]
public sealed class Template
{
    private readonly Node _source;

    private Template(Node node)
    {
        _source = Runtime.Current.Library.Expander.Expand(node);
        Name = node["use"] is { } used ? used.Text.Split('/')[^1] : node.File.Name;
        if (Runtime.Current.IsLive && _source["lazy"]?.As<bool>() != true)
        {
            Runtime.Current.Post(WarmUp);
        }
    }

    public string Name { get; }

    internal Node Source => _source;

    public static Template Read(Node node) => new(node);

    public SceneObject Spawn(SceneObject? parent = null) => Spawn(parent, null);

    /// <summary>The copy is in place before it wakes.</summary>
    public SceneObject Spawn(Vector3 position, float angle = 0, SceneObject? parent = null) =>
        Spawn(parent, placed => (placed.Position, placed.Angle) = (position, angle));

    private SceneObject Spawn(SceneObject? parent, Action<Transform>? place)
    {
        var copy = ObjectBuilder.Build(Name, _source, parent ?? Stage.ActiveScene.Root, out bool active);
        place?.Invoke(copy.Transform);
        copy.SetActive(active);
        return copy;
    }

    // Building a copy asks for its pictures and sounds, so that they are ready for the first real one.
    private void WarmUp() => ObjectBuilder.Build(Name, _source, new Scene("").Root, out _);
}
