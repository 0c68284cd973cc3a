namespace Vorn.Bosses.Priestess.Parts;

/// <summary>
/// A trap of the maze, unseen until the cat comes near. It rises then, and sinks when the cat leaves it standing; its own
/// reach is felt from the moment it rises until it is down again.
/// </summary>
public sealed class SpikeTrigger : SpikeBase
{
    private const float SinkSeconds = 0.32f;

    [Authored] public CustomTrigger EnterTrigger = null!;

    private readonly RoutineGroup _spikeCor = new();
    private List<SpriteRenderer> _pictures = [];
    private Collider _collider = null!;

    public bool IsShown => _pictures.Count > 0 && _pictures[0].Enabled;

    public override void OpenSpike()
    {
        // Asked for again while it sinks, it must not vanish as it rises.
        _spikeCor.StopAll();
        Show(true);
        base.OpenSpike();
    }

    public override void CloseSpike()
    {
        base.CloseSpike();
        _spikeCor.StopAll();
        _spikeCor.Wait(SinkSeconds, () => Show(false));
    }

    public override void Raising_AE()
    {
        base.Raising_AE();
        _collider.Enabled = true;
    }

    public override void Disabled_AE()
    {
        base.Disabled_AE();
        _collider.Enabled = false;
    }

    protected override void Start()
    {
        _pictures = Owner.GetAllInChildren<SpriteRenderer>(true);
        Show(false);
        _collider = Require<Collider>();
        _collider.Enabled = false;
        EnterTrigger.OnTriggered += _ => OpenSpike();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Owner.Tag != "Player")
            return;

        Log.Info("<color=blue>OnTriggerEnter with Player</color>");
        CloseSpike();
    }

    protected override void OnDestroy() => _spikeCor.StopAll();

    private void Show(bool shown) => _pictures.ForEach(picture => picture.Enabled = shown);
}
