namespace Vorn.Bosses.Slots;

// Camera shots, and what the cut-scenes have in common.
public sealed partial class SlotMachineHandler
{
    /// <summary>The values of the camera animator's "step".</summary>
    public enum Shot
    {
        Battle = 1,
        Jackpot = 5,
        Paws,
        Return,
    }

    public bool InCutScene { get; private set; }

    public void ShowShot(Shot shot)
    {
        // A shot that is already showing would never report its end, and the game could not be paused again.
        if (camAnimator!.GetInt(AnimatorConstants.STEP_HASH) != (int)shot)
            ShowCamStepAnimation((int)shot, null);
    }

    // Shots, paws, helpers and deaths all give the pause key back as they end, and any of them may end in a cut-scene.
    protected override void LateUpdate()
    {
        if (InCutScene)
            core.GC.canPause = false;
    }

    /// <summary>Calls off the paws and all that they were about to do.</summary>
    private void BeginCutScene()
    {
        InCutScene = true;
        core.UI.HideWindow(Windows.GAME, 0);
        HealthCanvasGroup!.Alpha = 0;
        StopAllTurrets();
        _tripleRoutines.StopAll();
        _shake?.Stop();
        Boss.ForceFinishPowAttack();
        ShowShot(Shot.Return);
    }

    /// <summary>Ends the cut-scene with a dialogue.</summary>
    private void Talk(DialogueBlueprint dialogue, Action afterwards)
    {
        SetActiveBonusses(false);
        core.DialoguesManager.StartDialog(dialogue, () =>
        {
            InCutScene = false;
            SetActiveBonusses(true);
            core.UI.ShowWindow(Windows.GAME);
            core.GC.canPause = true;
            afterwards();
        });
    }
}
