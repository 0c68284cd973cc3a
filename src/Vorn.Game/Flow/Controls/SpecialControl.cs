namespace Vorn.Flow.Controls;

/// <summary>The reduced control of a level outside the chains: no turrets, helpers, count-down or score.</summary>
public abstract class SpecialControl(States state, Windows hud) : BaseGameControl
{
    public override void Init()
    {
        base.Init();
        Refs.CameraAnimator.SetBool(AnimatorConstants.BROKEN_HASH_UPPER, false);
        StartLevel();
    }

    public override void StartLevel()
    {
        base.StartLevel();
        Core.UI.HideWindow(Windows.GAME_OVER, 0);
        Core.UI.HideWindow(Windows.MENU, 0);
        Core.UI.HideWindow(Windows.GAME, 0);
        Core.LM.SetStartTimeScale();
        PlacePlayer();
        Core.EventsManager.OnLevelStart?.Invoke();
        canPause = LevelStarted = true;
    }

    public override void InputPauseLevel(bool inputPause)
    {
        SwitchMenu(inputPause, hud);
        if (inputPause)
            return;

        // The click that closed the menu must not grab the cat.
        Player.mouseDrag.canDrag = false;
        Core.Wait(Time.Delta, () => Player.mouseDrag.canDrag = true);
    }

    public override void UpdateLevelData()
    {
        Player.ResetPlayer(true);
        Core.LM.UpdateLevel();
        ResetGlitchAmount(0);
        Refs.CameraSource.Clip = null;
        Core.SM.SwitchState(state);
        canPause = LevelStarted = true;
    }

    protected override void OnPlayerDeath(Vector3 position, bool isMomentalKill)
    {
        ResetAnimations();
        LevelStarted = false;
        Core.SM.SwitchState(States.DEATH);
    }

    /// <summary>Leaves the level for the first one of a world, behind the episode card.</summary>
    protected void LeaveFor(string worldId)
    {
        EndPlay();
        Core.LM.DisableSoundsGO();
        Core.LM.MuteSounds(true);
        Core.LM.RestartGame();
        Core.LR.CurrentWorldId = worldId;
        Core.LR.LoadGameSession();
        Core.FanArt.StartLoad();
        EpisodeCard.Show(Core, () => Core.SM.SwitchState(States.GAME));
    }
}
