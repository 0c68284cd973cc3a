namespace Vorn.Bosses.BestCreation;

/// <summary>Makes the music of its object sound as if through a wall, for as long as it is enabled.</summary>
public sealed class BestCreationMuffler : Component
{
    private const float Muffled = 700, Clear = 10000, Unfiltered = 22000;

    public float filterChangeDuration = 2;

    private float _cutoff = Clear;
    private float _target = Clear;
    private float _progress;

    public void SweepDown() => (_target, _progress) = (Muffled, 0);

    public void SweepUp() => (_target, _progress) = (Clear, 0);

    protected override void Update()
    {
        _progress = Maths.Clamp01(_progress + Time.Delta / filterChangeDuration);
        _cutoff = Maths.Lerp(_cutoff, _target, _progress);
        Require<AudioSource>().LowPass = _cutoff;
    }

    protected override void OnDisable() => Get<AudioSource>()?.LowPass = Unfiltered;
}
