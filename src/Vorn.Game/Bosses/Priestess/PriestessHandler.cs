using System.Globalization;

namespace Vorn.Bosses.Priestess;

/// <summary>The level of the Priestess: a maze, her waking, the battle, and the Princess whom she had swallowed.</summary>
public sealed partial class PriestessHandler : SceneHandlerBase
{
    private const string White = "FFFFFFFF";

    /// <summary>In the arena; it serves from the cut-scene on.</summary>
    [Authored] public CheckPoint checkPoint = null!;

    [Authored] public AudioSource MusicSource = null!;
    [Authored] public AudioSource OneShotSource = null!;
    [Authored] public AudioClip BattleLoopClip = null!;

    public enum Step
    {
        Maze,
        Dialogue,
        Battle,
        Ending,
    }

    /// <summary>The values of the camera animator's "step".</summary>
    private enum Shot
    {
        Maze,
        Cultists,
        Face,
        CloseUp,
        Battle,
        Ending,
    }

    public PriestessAnimationHandler Boss => (PriestessAnimationHandler)bossBase!;
    public Step CurrentStep => (Step)selectedStep;

    private static GrayscaleEffect fade => core.refs.Grayscale;

    public override void Init()
    {
        fade.ResetScreenShake();
        MusicSource.Play();
        InternalInit(() => SwitchLevelStep(selectedStep));
    }

    public override void InitStep(int step)
    {
        fade.screenShake = 0;
        Log.Error(string.Format(CultureInfo.InvariantCulture, "<color=red>InitStep: {0}</color>", step));
        switch ((Step)step)
        {
            case Step.Maze:
                InitFirstPart();
                break;
            case Step.Dialogue:
                InitDialogue();
                break;
            case Step.Battle:
                InitBattle();
                break;
            case Step.Ending:
                InitDeath();
                break;
        }
    }

    /// <summary>Keeps the cat and the pause key still between the shots and dialogues, each of which lets go of them.</summary>
    private static void HoldPlayer()
    {
        core.PlayerController.Freeze();
        core.GC.canPause = false;
    }

    private void ShowShot(Shot shot, Action? onComplete = null) => ShowCamStepAnimation((int)shot, onComplete);

    private void InitBattle()
    {
        InBossBattleState = true;
        MusicSource.LowPass = ClearMusic;
        core.UI.ShowWindow(Windows.GAME);
        CoreUtils.SwitchAudioSourceClip(MusicSource, BattleLoopClip);
        Boss.Init(this, null);

        var cat = core.PlayerController;
        core.GC.ActivateCheckPoint(checkPoint);
        cat.UnFrezze();
        cat.ResetPlayer(true);
        core.GC.canPause = true;
        UnFreezeLvl();
        cat.mouseDrag.Enabled = true;
        ShowShot(Shot.Battle);
    }
}
