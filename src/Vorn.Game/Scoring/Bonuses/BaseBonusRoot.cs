namespace Vorn.Scoring.Bonuses;

/// <summary>Carries a dropped bonus across the level.</summary>
public abstract class BaseBonusRoot : Component
{
    public abstract void Appear();

    public abstract void Disappear();
}
