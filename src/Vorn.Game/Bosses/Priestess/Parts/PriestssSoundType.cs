/*
 * Keys the Priestess's clip table; a value added here needs a clip, or PriestessAudioHandler.Check
 * reports it.
 */
namespace Vorn.Bosses.Priestess.Parts;

public enum PriestssSoundType
{
    Idle,
    Hurt,
    SmashLight,
    Open,
    Idle_Opened,
    Cultist_Spawn,
    Close,
    Accelerate,
    Spin,
    Decelerate,
    SmashHeavy,
    Laser_Charge,
    Laser_Loop,
    Laser_End,
    StunLoop,
    Stun2Idle,
    Explode,
    StunHurt,
    Kill,
}
