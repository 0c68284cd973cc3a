namespace Vorn.Engine.Ui;

/// <summary>Fades a part of a canvas, and says whether it takes the pointer. What cannot be seen never does.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>Without it the part still stops the pointer, and nothing in it answers.</summary>
    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;
}
