namespace Vorn.Helpers.Icarus;

// From the fight to the strike scene and back.
public sealed partial class IcarHelper
{
    private const float FadeSeconds = 0.5f, FadeDelay = 0.1f, StopSeconds = 0.5f, WhiteSeconds = 0.5f;
    private const float ReleaseDelay = 1, GraceSeconds = 2;

    private List<AudioSource> _levelAudioSources = [];
    private bool _isSparingCat;

    /// <summary>The strike scene, for as long as it is on the screen.</summary>
    public IcarSceneHandler? RunningScene { get; private set; }

    private static void HoldCat()
    {
        Player.Freeze();
        Core.Instance.GC.LevelStarted = false;
        Player.mouseDrag.canDrag = false;
    }

    private static void ReleaseCat()
    {
        var core = Core.Instance;
        core.GC.LevelStarted = true;

        // A boss that the strike set talking gives the cat back when it has finished.
        if (!core.DialoguesManager.IsDialogueEnded())
            return;

        core.GC.canPause = true;
        Player.UnFrezze();
    }

    private static void ApplyDamageToBoss(BossBase? boss, int persents)
    {
        if (boss is { Exists: true })
            boss.ApplyDamage(new IcarDamage(persents));
        else
            Log.Warning("[HELPERS] Not find boss");
    }

    private void InterruptFight()
    {
        var core = Core.Instance;
        HoldCat();
        core.refs.Grayscale.ResetFade();
        core.refs.Grayscale.StartFadeIn(Color.White, FadeSeconds, 1, FadeDelay);
        core.Wait(FadeDelay + FadeSeconds, ActivateIcarScene);
    }

    private void ActivateIcarScene()
    {
        // The death that called Icarus has run its course by now, and has set the cat going again or reloaded the level.
        HoldCat();
        _sceneHandler = Stage.Find<SceneHandlerBase>();
        var core = Core.Instance;
        Player.IgnoreDamage = _isSparingCat = true;
        core.GC.canPause = false;
        _levelAudioSources = Stage.FindAll<AudioSource>().FindAll(source => source.IsPlaying);
        _levelAudioSources.ForEach(source => source.Pause());

        // A ramp allows pausing once it arrives, but no menu may open over the fight stopped for the strike.
        TimeUtils.SlowTime(0, StopSeconds, new() { IgnoreSlowModeEffect = true }, () => core.GC.canPause = false);
        core.WaitRealtime(StopSeconds, () =>
        {
            core.LM.ActivateLoadedScene(IcarSceneName);
            Log.Info("[HELPERS] Icar Level Activated");
            _icarSceneLoaded = true;
            ShowBossBars(false);
            core.WaitRealtime(WhiteSeconds, StartScene);
        });
    }

    private void StartScene()
    {
        // A ramp ends within a hair of its target, and the fight must not creep on.
        Time.Scale = 0;
        Core.Instance.refs.Grayscale.ResetScreenShake();
        RunningScene = Stage.Find<IcarSceneHandler>();
        if (RunningScene is null)
        {
            Log.Error("[HELPERS] NOT FIND ICAR HANDLER");
            DeclineHelpCalculateActivateIcarLifes();
            OnIcarSceneFinished(0, 0);
            return;
        }

        RunningScene.OnSceneFinished = OnIcarSceneFinished;
        RunningScene.StartIcarusScene(IcarUseDialogue);
    }

    private void OnIcarSceneFinished(float bossDamage, int damageType)
    {
        var core = Core.Instance;
        RunningScene = null;
        _icarHelped = true;
        ShowBossBars(true);
        if (Stage.Find<UIDialoguePanel>(true) is null)
            Log.Warning("NOT FIND DIALOG PANEL");

        core.refs.Grayscale.StartFadeOut(1, 0);
        core.Wait(ReleaseDelay, ReleaseCat);
        core.Wait(GraceSeconds, EndGrace);
        core.GC.PauseSound(false);
        _levelAudioSources.FindAll(source => source.Exists).ForEach(source => source.UnPause());
        Log.Info("Start Resume time:" + Time.Scale);
        TimeUtils.ResumeTime(0, new(UseSlowSoundEffect: false, UseMusicMixer: false, CanPauseGame: true, IgnoreSlowModeEffect: true));
        Log.Info("OnResumeTime:" + Time.Scale);

        // Before the blow, which may end the level and write the save.
        core.Saves.SavesData.Helpers.IcarUsed(core.LR.CurrentWorldId);
        core.SyncCoreMainCameraWithEmulator(_sceneHandler?.sceneCamera);
        if (damageType > 0)
            ApplyDamageToBoss(_sceneHandler?.bossBase, IcarStrikeDamages[damageType - 1]);

        Player.Unvisible();
        if (Stage.IsLoaded(IcarSceneName))
            core.LM.UnloadLevelAsync(IcarSceneName, OnIcarLevelUnloaded);
        else
            OnIcarLevelUnloaded();
    }

    private void OnIcarLevelUnloaded()
    {
        _icarSceneLoaded = false;
        Log.Warning("[HELPERS] Icar Level Unloaded");
    }

    private void ShowBossBars(bool show)
    {
        if (_sceneHandler?.HealthCanvasGroup is { Exists: true } bars)
            bars.Alpha = show ? 1 : 0;
    }

    private void EndGrace()
    {
        if (_isSparingCat)
            Player.IgnoreDamage = _isSparingCat = false;
    }
}
