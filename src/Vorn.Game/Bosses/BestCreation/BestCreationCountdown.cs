namespace Vorn.Bosses.BestCreation;

/// <summary>Shows the time left on the button floor, from the moment its object is switched on.</summary>
public sealed class BestCreationCountdown : Component
{
    private const int HurrySeconds = 10;

    [Authored] private Text _digits = null!;
    [Authored] private Signal _hurried = new();

    private float _left;

    protected override void OnEnable() => _left = BestCreationHandler.Arena2Seconds;

    protected override void Update()
    {
        if (Core.Existing is not { GC: { IsPaused: false, LevelStarted: true } })
            return;

        _left = Math.Max(0, _left - Time.Delta);
        var digits = $"0:{MathF.Ceiling(_left):00}";
        if (digits != _digits.Value && _left <= HurrySeconds)
            _hurried.Invoke();
        _digits.Value = digits;
    }
}
