/*
 * Boots the game as a chain in which each step starts the next through a callback: local progress,
 * social services, cloud progress if signed in, language, then Core and the first level. That
 * level loads on hold while the warning gives way and FadeOut plays the intro; ActivateStartScene
 * releases it when the film ends or is skipped. The order matters, as the language and the choice
 * of level both read the loaded saves.
 */
namespace Vorn.Views.Boot;

/// <summary>The first screen: brings up the saves, the services and the hub object behind a warning, then plays the intro.</summary>
public sealed class DisclamerView : Component
{
    // Named here and not in the scene, which would wait for the film and its sound before showing anything.
    private const string IntroPath = "Views/Boot/Intro/Intro";

    [Authored] private CoreManagersLinker _coreManagersLinker = null!;
    [Authored] private Animator _discAnim = null!;
    [Authored] private VideoPlayerManager _videoPlayer = null!;

    /// <summary>The cameras' post effect, whose pause shift must not outlive the run that set it.</summary>
    [Authored] private Material _camPostFxMaterial = null!;
    private VideoClip _introVideoClip = null!;
    private AudioClip _introAudioClip = null!;
    /// <summary>
    /// Null until OnDataLoaded starts the load; ActivateStartScene does nothing before that.
    /// </summary>
    private SceneLoad? _loadLevelOp;

    private ISavesManager Saves => _coreManagersLinker.Saves;

    private ISocialManager Social => _coreManagersLinker.Social;

    protected override void Start() => StartRoutine(Boot());

    protected override void Update()
    {
        var skip = PlayersInput.GetMainActionDown() || Keyboard.Pressed(Key.Space) || Keyboard.Pressed(Key.Escape);
        // A press counts only while the film plays, so it does not skip the warning.
        if (!skip || !_videoPlayer.VideoPlayer.IsPlaying)
            return;

        _videoPlayer.Stop();
        ActivateStartScene();
    }

    private IEnumerator<WaitFor> Boot()
    {
        // Gives the warning a frame to appear before the film and its sound are fetched.
        yield return WaitFor.NextFrame;
        _introVideoClip = Assets.Get<VideoClip>(IntroPath);
        _introAudioClip = Assets.Get<AudioClip>(IntroPath);
        Saves.Initialize();
        Saves.LoadLocalUserProgress(OnLocalUserProgressLoaded);
    }

    private void OnLocalUserProgressLoaded()
    {
        Mouse.Locked = true;
        Mouse.Visible = false;
        _camPostFxMaterial.SetFloat(MaterialConstants.COLOR_TWO_VALUE_ID, 0);
        Log.Info("[DISCLAIMER] camPostFxMaterial _Color2Value is reset");
        Social.Initialize(OnSocialInitialized);
    }

    private void OnSocialInitialized()
    {
        var signedIn = GameServices.Client.IsSignedIn;
        Log.Error("[DISCLAIMER] OnLoginInSocial:" + signedIn);
        // Signed out, the cloud save, leaderboards and achievements are passed over and the local
        // save serves alone.
        if (signedIn)
        {
            Saves.LoadCloudUserProgress(OnCloudUserProgressLoaded);
            return;
        }

        LoadLanguageFromSave();
        OnDataLoaded();
    }

    private void OnCloudUserProgressLoaded()
    {
        LoadLanguageFromSave();
        // One after the other: achievements start when the leaderboards are done, and OnDataLoaded
        // comes last.
        Social.Leaderboards.DownloadLeaderboards(() => Social.Achievements.UpdateStoreAchievements(OnDataLoaded));
    }

    private void LoadLanguageFromSave()
    {
        var settings = Saves.SavesData.GameSettings;
        // N counts as no choice yet: the machine's language is taken if the game has it, otherwise
        // EN, and the result is kept in the settings.
        if (settings.Language == LanguageCode.N)
        {
            var system = Language.LanguageNameToCode(Machine.Current.Locale);
            settings.Language = Language.IsLanguageAvailable(system.ToString()) ? system : LanguageCode.EN;
        }

        Language.SwitchLanguage(settings.Language, false);
        Log.Warning("[DISCLAIMER] LoadLanguageFromSave:" + Language.CurrentLanguage());
    }

    private void OnDataLoaded()
    {
        Log.Warning("[DISCLAIMER] OnDataLoaded");

        // The hub object sleeps until the start scene's level settings wake it.
        Core.Create();
        Log.Info("[DISCLAIMER] Load Core Async is Done");

        // With 0 finished worlds it is level_001, with 1 or more level_000.
        var scene = Saves.SavesData.Worlds.FinishedWorldsAmount > 0 ? "level_000" : "level_001";
        Log.Info($"[DISCLAIMER] [LOAD] Level {scene} from disclamer is start");
        // Held, so that the scene does not replace the warning and the film before Release.
        _loadLevelOp = Stage.Load(scene, LoadMode.Single, hold: true);
        _loadLevelOp.Completed += () => Log.Info($"[DISCLAIMER] [LOAD] Level {scene} from disclamer is done");
        _discAnim.SetTrigger(AnimatorConstants.HIDE_HASH_UPPER);
    }

    private void FadeOut()
    {
        Log.Info("[DISCLAIMER] Intro");
        _videoPlayer.Play(_introVideoClip, new VideoPlayerManager.PlayVideoParams(false) { Audio = _introAudioClip }, ActivateStartScene);
    }

    private void ActivateStartScene() => _loadLevelOp?.Release();
}
