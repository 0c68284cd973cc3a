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
    private Template? _next;
    private bool _hasHelpers;

    /// <summary>Starts the music as the frames close on a level.</summary>
    public void Prepare(string world, bool final)
    {
        Hide();
        _next = final ? _titlesBackground : _backgrounds[world];
        _hasHelpers = world is not (LevelsConstans.WORLD_FIRST or LevelsConstans.WORLD_HELL);

        StopMusic();
        _music.Clip = final ? _titlesMusic : _scoreMusic;

        // HELL keeps its silence until it is beaten.
        if (final || world != LevelsConstans.WORLD_HELL)
            _music.Play();
    }

    public void StopMusic() => _music.Stop();

    /// <summary>
    /// Makes the background once the frames have closed, before the blank scene behind them loads, which waits for its
    /// pictures. Its pictures go while a level is played, and making them as the cat reached the exit held that frame up.
    /// </summary>
    public void Build()
    {
        if (_next is null || _background is not null)
            return;
        _background = _next.Spawn(_stand);
        _background.SetActive(false);
    }

    public void Show()
    {
        _background?.SetActive(true);
        if (_hasHelpers)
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
        {
            LanguageCheck.Key(check, "UI_" + world);
            LanguageCheck.Key(check, "Inter_Motto_" + world);
        }
    }

    private IEnumerator<WaitFor> ShowHellpers()
    {
        yield return WaitFor.Seconds(HelpersDelay);
        _helpers.SetActive(true);
        foreach (var figure in _helpers.GetAllInChildren<SplashViewChar>(includeInactive: true))
            figure.Init();
    }
}
