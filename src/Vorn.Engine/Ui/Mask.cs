namespace Vorn.Engine.Ui;

/// <summary>Clips the children, for the eye and the pointer, to the object's rectangle.</summary>
public sealed class Mask : Component
{
    internal static RectTransform? On(SceneObject node) => node.Get<Mask>() is { Enabled: true } ? node.Get<RectTransform>() : null;
}
