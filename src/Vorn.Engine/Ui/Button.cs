/*
 * Each Update steps one brightness, _lit, towards 0 at rest, 0.3 while pressed or 1 under the
 * pointer, and Light turns it into scale and colour. The pointer flags and Clicked come from
 * PointerRouter. Disabling goes straight back to rest.
 */
namespace Vorn.Engine.Ui;

/// <summary>Answers a click, and swells and lights up under the pointer.</summary>
public sealed class Button : PointerHandler
{
    /// <summary>
    /// A frame of 0.016 s moves _lit by 0.2, so full light takes five.
    /// </summary>
    private const float SecondsToLight = 0.08f;

    private float _lit;
    private Vector3 _restScale;
    private Color _restColor;

    public Signal OnClick { get; set; } = new();

    public bool Interactable { get; set; } = true;

    public float HoverScale { get; set; } = 1.05f;

    /// <summary>What takes <see cref="HoverColor"/>; by default the renderer beside it.</summary>
    public Renderer? Target { get; set; }

    public Color? HoverColor { get; set; }

    protected internal override void Clicked() => (Interactable ? OnClick : null)?.Invoke();

    protected override void OnDisable() => Light(0);

    protected override void Update() =>
        Light(Maths.MoveTowards(_lit, !IsHovered || !Interactable ? 0 : IsPressed ? 0.3f : 1, Time.RealDelta / SecondsToLight));

    private void Light(float lit)
    {
        if (lit == _lit)
        {
            return;
        }

        var target = Target ?? Get<Renderer>();
        // The resting look is taken only when leaving 0. Later the scale and colour already carry
        // the effect, which would then build up.
        if (_lit == 0)
        {
            (_restScale, _restColor) = (Transform.LocalScale, target?.Color ?? default);
        }

        _lit = lit;
        Transform.LocalScale = _restScale * float.Lerp(1, HoverScale, lit);
        if (HoverColor is { } color)
        {
            target?.Color = Color.Lerp(_restColor, color, lit);
        }
    }
}
