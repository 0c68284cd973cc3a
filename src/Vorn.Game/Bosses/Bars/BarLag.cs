namespace Vorn.Bosses.Bars;

/// <summary>The pale stretch behind a bar that shows what the last hits took.</summary>
public sealed class BarLag : Component
{
    [Authored] private Image _bar = null!;
    [Authored] private Image _lag = null!;
    [Authored] private float _easePerSecond = 2.5f;

    protected override void Update() =>
        _lag.FillAmount = Math.Max(_bar.FillAmount, Maths.Lerp(_lag.FillAmount, _bar.FillAmount, _easePerSecond * Time.Delta));
}
