namespace Vorn.Flow.Controls;

/// <summary>The hub's control. The hub is left through a portal, with at least the lives of a new game.</summary>
public sealed class SevenSealsController() : SpecialControl(States.SEVEN_SEALS, Windows.SEALS)
{
    public override void Init()
    {
        base.Init();

        // Deaths in the hub cost lives, and the last one would otherwise leave the cat frozen for good.
        Player.OnGameOver += Revive;
    }

    public override void Destroy()
    {
        base.Destroy();
        Player.OnGameOver -= Revive;
    }

    public override void StartLevel()
    {
        base.StartLevel();
        if (!Core.GameSession.IsNew)
            Core.Saves.SaveUserProgress();
    }

    public override void FinishLevel()
    {
        Core.StopAllCustomCoroutines();
        Core.HelpersManager.DeactivateHelpers();
    }

    public override void FinishLevel(string worldId)
    {
        if (IsLevelOver)
            return;

        Core.StopAllCustomCoroutines();
        Core.UI.HideWindow(Windows.SEALS, 0);
        Log.Warning($"DIDOZ URUDI: FinishLevel world: {worldId} player lifes:{Player.Lifes}");
        Player.AddNewLive(Core.StartLifesCount - Player.Lifes);
        ChangeLifesView();
        LeaveFor(worldId);
        Core.EventsManager.OnSevenSealsLevelFinish?.Invoke();
    }

    public override void RestartGame() => Log.Error("DIDOZ URUDI NOT AVAILABLE RESTART GAME!");

    // The hub has no immortal cat, and its glitch starts its hum afresh every time.
    protected override bool PausesAfterGlitch => true;

    protected override void StartGlitchSound() => Refs.GlitchSource.Play();

    protected override void PauseGame(bool pause)
    {
        if (!pause)
            Refs.HelpersSfxSource.Play();

        base.PauseGame(pause);
    }

    // Game over drops every death handler once it has been announced, so this has to come a frame later.
    private void Revive() => Core.Wait(Time.Step, () =>
    {
        Player.ResetLifes(1);
        Player.OnDeathAction += OnPlayerDeath;
        OnPlayerDeath(Player.Position, false);
    });
}
