namespace Vorn.Bosses.Priestess.Parts;

public enum PriestssSoundType
{
    Idle,
    Hurt,
    SmashLight,
    Open,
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
    Explode,
    Kill,
}
