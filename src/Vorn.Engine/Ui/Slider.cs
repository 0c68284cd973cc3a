/*
 * Keeps the number as it was given and rounds and clamps it only on reading. A drag turns the
 * pointer's place along the rectangle into Value, and LateUpdate moves the fill and the handle to
 * match, so they also follow a value set silently.
 */
namespace Vorn.Engine.Ui;

/// <summary>A number that is set by dragging along the object's width.</summary>
public sealed class Slider : PointerHandler
{
    private float _value;

    public event Action<float>? ValueChanged;

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    public bool WholeNumbers { get; set; }

    public bool Interactable { get; set; } = true;

    public Image? Fill { get; set; }

    /// <summary>A child that is moved along.</summary>
    public Transform? Handle { get; set; }

    public float Value
    {
        // Math.Clamp throws if its upper bound is below the lower one, so a Max under Min counts
        // as Min.
        get => Math.Clamp(WholeNumbers ? MathF.Round(_value) : _value, Min, Math.Max(Min, Max));
        set
        {
            float before = Value;
            _value = value;
            // With whole numbers, going from 2.4 to 2.3 reads as 2 both times and raises nothing.
            if (Value != before)
            {
                ValueChanged?.Invoke(Value);
            }
        }
    }

    public void SetValueSilently(float value) => _value = value;

    /// <summary>At either end, half of the handle lies outside the rectangle.</summary>
    internal override bool Covers(Vector2 screenPoint) =>
        base.Covers(screenPoint) || Handle?.Owner.Get<RectTransform>()?.Contains(screenPoint) == true;

    protected internal override void PointerDragged()
    {
        // Drags also reach outer handlers, which are not pressed. On a rectangle from -100 to 100,
        // a pointer at 50 gives 0.75 of the range.
        if (IsPressed && Interactable && Require<RectTransform>() is var rect)
        {
            Value = Maths.Lerp(Min, Max, Maths.InverseLerp(rect.Rect.Min.X, rect.Rect.Max.X, rect.ScreenToLocal(Mouse.Position).X));
        }
    }

    protected override void LateUpdate()
    {
        var rect = Require<RectTransform>().Rect;
        float share = Maths.InverseLerp(Min, Max, Value);
        Fill?.FillAmount = share;
        Handle?.Position = Transform.TransformPoint(new Vector3(float.Lerp(rect.Min.X, rect.Max.X, share), rect.Center.Y, 0));
    }
}
