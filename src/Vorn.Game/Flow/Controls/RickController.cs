/*
 * Ends the runner in one way for both outcomes: the exit and a death lead to FinishLevel, which
 * fades to the night colour and then loads the hub. A death first stops play, hides the cat and
 * shakes the screen, and asks for the finish only after the fall time. Lives are shown when the
 * level starts.
 */
namespace Vorn.Flow.Controls;

/// <summary>The runner's control. Its exit leads to the hub, and so does a death.</summary>
public sealed class RickController() : SpecialControl(States.RICK, Windows.TUTORIAL)
{
    private const float FallSeconds = 1.2f, CrashShake = 0.3f, FadeDelay = 0.3f, FadeSeconds = 0.5f;
    private const string Night = "0A0418FF";

    public override void StartLevel()
    {
        Hud.SetLifes(Player.Lifes, true);
        RestoreLifesCounter();
        base.StartLevel();
    }

    public override void FinishLevel()
    {
        if (IsLevelOver)
            return;

        // This also cancels the wait that a death has left running, as Wait keeps its routine in
        // the same list.
        Core.StopAllCustomCoroutines();
        EndPlay();
        Core.HelpersManager.DeactivateHelpers();
        Core.UI.HideAllCursors();
        Log.Info("ShowFinishScreen");
        Core.LM.MuteSounds(true);
        Refs.Grayscale.StartFadeIn(Night, FadeSeconds, 1, FadeDelay, EnterHub);
        Core.EventsManager.OnRickLevelFinish?.Invoke();
    }

    public override void RestartGame() => Log.Error("NOT AVAILABLE RESTART GAME FROM RIC!");

    public override void SetGlitchKoef(float koef) { }

    public override void GlitchBitch(bool isActive, float progress) { }

    protected override void OnPlayerDeath(Vector3 position, bool isMomentalKill)
    {
        LevelStarted = false;
        Player.Freeze();
        Player.SetVisible(false, true);
        Core.pool.GetFreeRandom(position.X, position.Y);
        Core.LM.MuteSounds(true);
        Refs.SfxSource.Play();
        Refs.Grayscale.StartScreenShake(CrashShake, FallSeconds);
        // The wait is as long as the shake, 1.2 seconds, so the fade is asked for as the shaking
        // ends.
        Core.Wait(FallSeconds, FinishLevel);
    }

    /// <summary>
    /// The reveal starts from the colour the fade ended in, which hides the change of scene.
    /// </summary>
    private void EnterHub() => Core.LM.LoadAndEnter(
        LevelsConstans.LEVEL_SEVEN_SEALS, States.SEVEN_SEALS, () => Refs.Grayscale.RevealFrom(Night, FadeSeconds));
}
