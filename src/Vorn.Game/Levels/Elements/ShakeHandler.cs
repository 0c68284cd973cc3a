namespace Vorn.Levels.Elements;

/// <summary>Shakes the screen while a plate or lever does its work, the first time only.</summary>
public sealed class ShakeHandler : Component
{
    private const float Strength = 0.05f;

    private static readonly RunLocal<int> ActiveShakesCount = new(() => 0);

    [Authored] private TriggerElement _element = null!;
    [Authored] private AudioSource? _effect;

    private bool _isShaking;

    protected override void Start()
    {
        _element.OnTriggerEnter = StartShake;
        _element.OnFinish = StopShake;
    }

    // A level left in mid-shake must not leave its count behind, or no later shake would ever end.
    protected override void OnDestroy()
    {
        if (_isShaking)
        {
            StopShake();
        }
    }

    private void StartShake()
    {
        _isShaking = true;
        ActiveShakesCount.Value++;
        SetShake(Strength);
        _effect?.Mute = false;
        _effect?.Play();
        _element.OnTriggerEnter = null;
    }

    private void StopShake()
    {
        _isShaking = false;
        ActiveShakesCount.Value = Math.Max(0, ActiveShakesCount.Value - 1);
        if (ActiveShakesCount.Value == 0)
        {
            SetShake(0);
        }

        _effect?.Mute = true;
        _element.OnFinish = null;
    }

    private static void SetShake(float amount) => Core.Existing?.refs.Grayscale.screenShake = amount;
}
