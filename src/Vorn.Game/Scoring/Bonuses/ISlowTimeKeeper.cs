namespace Vorn.Scoring.Bonuses;

/// <summary>The helper that slows time when a clock is taken, and lets it run again afterwards.</summary>
public interface ISlowTimeKeeper
{
    void OnTakeClockBonus(float slowTimeScale, float timeChangeDuration, float slowSeconds);
}
