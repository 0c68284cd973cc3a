/*
 * Closes the spike and damages the Priestess when she touches it in her Idle state while it is
 * out. Init must supply _boss before a touch can be judged.
 */
using System.Globalization;

namespace Vorn.Bosses.Priestess.Parts;

/// <summary>A spike of the arena, which hurts the Priestess and not the cat.</summary>
public sealed class SpikeScript : SpikeBase
{
    public int spikeDamage = 15;

    [Authored] private Signal? _struck;
    private PriestessAnimationHandler _boss = null!;

    /// <summary>
    /// Opening and Raising count as out along with Enabled, so a spike can hurt before it is fully
    /// up.
    /// </summary>
    public bool IsOut => State is not (SpikeStates.Disabled or SpikeStates.Closing);

    public void Init(PriestessAnimationHandler animationHandler) => _boss = animationHandler;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != "Boss" || _boss.State != PriestessAnimationHandler.PriestessStates.Idle || !IsOut)
            return;

        CloseSpike();
        Log.Info(string.Format(CultureInfo.InvariantCulture, "<color=magenta>OnTriggerEnter with {0}</color>", other.Owner.Name));
        _struck?.Invoke();
        _boss.ApplyDamage(new SpikesDamage(spikeDamage));
    }
}
