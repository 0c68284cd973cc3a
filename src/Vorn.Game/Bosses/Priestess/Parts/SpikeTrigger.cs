namespace Vorn.Bosses.Priestess.Parts;

/// <summary>A trap of the maze. It rises when the cat comes near, and sinks when the cat leaves it standing.</summary>
public sealed class SpikeTrigger : SpikeBase
{
    [Authored] public CustomTrigger EnterTrigger = null!;

    protected override void Start() => EnterTrigger.OnTriggered += _ => OpenSpike();

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Owner.Tag != "Player")
            return;

        Log.Info("<color=blue>OnTriggerEnter with Player</color>");
        CloseSpike();
    }
}
