namespace Vorn.Engine.Rendering;

/// <summary>A component beside a camera that filters everything drawn up to and by that camera.</summary>
public interface ICameraEffect
{
    /// <summary>Null lets the picture pass untouched.</summary>
    Material? EffectMaterial { get; }
}

/// <summary>The plain camera effect: one material.</summary>
public sealed class CameraEffect : Component, ICameraEffect
{
    public Material? Material { get; set; }

    Material? ICameraEffect.EffectMaterial => Material;
}
