namespace Vorn.Engine.Animation;

/// <summary>A cut-scene for a <see cref="Director"/>: keys, events and tracks of <see cref="TimelineClip"/>s.</summary>
[AssetFile(".timeline.yaml", Shared = true)]
public sealed class Timeline
{
    private Timeline(Node node)
    {
        node.AllowOnly("length", "ease", "keys", "events", "tracks");
        Source = node;
        Duration = Clip.LengthOf(node);
    }

    public string Name => Source.File.Name;

    public float Duration { get; }

    internal Node Source { get; }

    public static Timeline Read(Node node) => new(node);
}
