namespace Vorn.Engine.Ui;

/// <summary>Moves a tall child up and down by wheel or drag. Give the object a <see cref="Mask"/> too.</summary>
public sealed class ScrollView : PointerHandler
{
    private float _top;
    private float _pointerY;
    private int _draggedAt;

    /// <summary>Its height is its <see cref="Stack"/>'s, or else its rectangle's.</summary>
    [Authored]
    public Transform Content { get; set; } = null!;

    public float WheelStep { get; set; } = 60;

    /// <summary>How far the content is moved up.</summary>
    public float Offset { get => Math.Clamp(field, 0, Range); set; }

    public float Range => Math.Max(0, Math.Abs(Content.Owner.Get<Stack>()?.Extent.Y ?? Content.Owner.Require<RectTransform>().Rect.Size.Y)
        - Require<RectTransform>().Rect.Size.Y);

    protected internal override void Scrolled(float notches) => Offset -= notches * WheelStep;

    protected internal override void PointerDragged()
    {
        Offset += _draggedAt == Time.Frame - 1 ? Mouse.Position.Y - _pointerY : 0;
        (_pointerY, _draggedAt) = (Mouse.Position.Y, Time.Frame);
    }

    protected override void Wake() => _top = Content.LocalPosition.Y;

    protected override void LateUpdate() => Content.LocalPosition = Content.LocalPosition.WithY(_top + Offset);
}
