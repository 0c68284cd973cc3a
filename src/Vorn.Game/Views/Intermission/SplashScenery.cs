namespace Vorn.Views.Intermission;

/// <summary>What stands behind the score screen and what plays over it, by world.</summary>
public sealed class SplashScenery : Component
{
    private const float HelpersDelay = 0.5f;

    [Authored] private Dictionary<string, Template> _backgrounds = [];
    [Authored] private Template _titlesBackground = null!;
    [Authored] private SceneObject _stand = null!;
    [Authored] private SceneObject _helpers = null!;
    [Authored] private AudioSource _music = null!;
    [Authored] private AudioClip _scoreMusic = null!;
    [Authored] private AudioClip _titlesMusic = null!;

    private SceneObject? _background;

    /// <summary>HELL keeps its silence until it is beaten.</summary>
    public void PlayMusic(string world, bool final)
    {
        StopMusic();
        if (!final && world == LevelsConstans.WORLD_HELL)
            return;
        _music.Clip = final ? _titlesMusic : _scoreMusic;
        _music.Play();
    }

    public void StopMusic() => _music.Stop();

    public void Show(string world, bool final)
    {
        Hide();
        _background = (final ? _titlesBackground : _backgrounds[world]).Spawn(_stand);
        if (world is not (LevelsConstans.WORLD_FIRST or LevelsConstans.WORLD_HELL))
            StartRoutine(ShowHellpers());
    }

    public void Hide()
    {
        StopAllRoutines();
        _background?.Destroy();
        _background = null;
        _helpers.SetActive(false);
    }

    public override void Check(ContentCheck check)
    {
        foreach (var world in _backgrounds.Keys)
            LanguageCheck.Key(check, "UI_" + world);
    }

    private IEnumerator<WaitFor> ShowHellpers()
    {
        yield return WaitFor.Seconds(HelpersDelay);
        _helpers.SetActive(true);
        foreach (var figure in _helpers.GetAllInChildren<SplashViewChar>(includeInactive: true))
            figure.Init();
    }
}
