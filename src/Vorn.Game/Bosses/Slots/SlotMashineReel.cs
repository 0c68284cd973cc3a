namespace Vorn.Bosses.Slots;

/// <summary>One reel. It draws its symbol as it starts to turn, and slides onto it when it is stopped.</summary>
public sealed class SlotMashineReel : Component
{
    // The slide aims past the symbol, or it would never get there.
    private const float Overshoot = 0.01f;

    public Action<ReelElementData>? OnStoped;
    public int Id;
    public List<ReelElementData> Elements = [];
    public AudioSource ReelSource = null!;
    public List<AudioClip> StopClips = [];

    private Material _material = null!;
    private ReelElementData _randReelElement = null!;
    private bool _isStoped = true;
    private Routine? _stopping;

    public sealed class ReelElementData
    {
        public string ElementName = "";
        public int ElementId;

        /// <summary>The place on the strip at which the reel shows this symbol.</summary>
        public float Offset;
    }

    private static WaitFor Unpaused => WaitFor.Condition(() => !Core.Instance.GC.IsPaused);

    public void Init()
    {
        var drum = Require<SpriteRenderer>();
        drum.Material = _material = drum.Material!.Copy();
    }

    public void Speen()
    {
        // The lever may be pulled while the last spin is still settling.
        _stopping?.Stop();
        _isStoped = false;
        _randReelElement = Chance.Pick(Elements);
        _material.SetFloat("_Xoffset", 0);
        ShowSpinning(true);
    }

    public void Stop(float delay) => _stopping = StartRoutine(Settle(delay));

    public ReelElementData GetRandReelElement() => _randReelElement;

    public bool IsStoped() => _isStoped;

    public override void Check(ContentCheck check)
    {
        if (Elements.Count == 0)
            check.Report("A reel needs at least one symbol.");
    }

    private void ShowSpinning(bool spinning)
    {
        _material.SetFloat("_AutoSpin", spinning ? 1 : 0);
        _material.SetFloat("_FrameN", spinning ? 0 : 1);
    }

    private IEnumerator<WaitFor> Settle(float delay)
    {
        yield return Unpaused;
        yield return WaitFor.Seconds(delay);

        ReelSource.PlayOneShot(Chance.Cosmetic.Pick(StopClips));
        ShowSpinning(false);
        yield return WaitFor.NextFrame;

        for (var offset = 0f; offset < _randReelElement.Offset;)
        {
            offset = Maths.Lerp(offset, _randReelElement.Offset + Overshoot, Maths.Clamp01(Time.Delta));
            _material.SetFloat("_Xoffset", offset);
            yield return WaitFor.NextFrame;
            if (Core.Instance.GC.IsPaused)
                yield return Unpaused;
        }

        _isStoped = true;
        OnStoped?.Invoke(_randReelElement);
    }
}
