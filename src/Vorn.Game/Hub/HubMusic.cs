namespace Vorn.Hub;

/// <summary>The hub's music: it fades in behind a low-pass filter, which opens further with every key.</summary>
public sealed class HubMusic : Component
{
    public KeysCutOff[] KeysCutOffs = [];

    [Authored] private AudioSource _source = null!;
    private KeysCutOff? _sweep;
    private float _progress;

    public void StartUpdateCutOff(int finishedWorlds) =>
        ChangeCutOff(KeysCutOffs[Math.Clamp(finishedWorlds - 1, 0, KeysCutOffs.Length - 1)]);

    public void ChangeCutOff(KeysCutOff sweep)
    {
        (_sweep, _progress) = (sweep, 0);
        _source.LowPass = sweep.FromAmount;
    }

    protected override void Update()
    {
        _source.Volume = MathF.Min(_source.Volume + Time.Delta, 1);
        if (_sweep is null || _progress > 1)
            return;

        _progress += Time.Delta / _sweep.Duration;
        _source.LowPass = Maths.Lerp(_sweep.FromAmount, _sweep.ToAmount + 10, Maths.Clamp01(_progress));
    }

    /// <summary>A sweep of the filter, in hertz and seconds.</summary>
    public sealed class KeysCutOff
    {
        public int FromAmount;
        public int ToAmount;
        public float Duration;
    }
}
