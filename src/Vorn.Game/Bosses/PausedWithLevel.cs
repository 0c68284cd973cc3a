namespace Vorn.Bosses;

/// <summary>Holds the animator beside it while the game is paused, for clips that attack or move something deadly.</summary>
public sealed class PausedWithLevel : Component
{
    protected override void Update() => Require<Animator>().Enabled = !LevelPause.IsOn;
}
