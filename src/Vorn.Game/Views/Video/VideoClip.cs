namespace Vorn.Views.Video;

/// <summary>An animated scene with a length. It is filmed by a camera that sees 56.9 by 32 units around its origin.</summary>
[AssetFile(".video.yaml")]
public sealed class VideoClip : Asset
{
    public float Length;

    [Authored] public Template Scene = null!;
}
