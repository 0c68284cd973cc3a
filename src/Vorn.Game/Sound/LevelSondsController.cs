namespace Vorn.Sound;

/// <summary>A level's music and ambience: held until the level shows, muted on demand, crushed while lives are broken.</summary>
public sealed class LevelSondsController : Component
{
    private const float SweepSeconds = 20;

    private static readonly RunLocal<Action<bool>?> OnLifesBroken = new();

    private readonly List<Bitcrusher> _crushers = [];
    private List<AudioSource> _sources = [];
    private float _loadTime;
    private bool _isMuted;

    /// <summary>Tells the levels that are loaded now; later ones ask the cat.</summary>
    public static bool IsLifesBroken { set => OnLifesBroken.Value?.Invoke(value); }

    public void Init()
    {
        _loadTime = Time.Now;
        _sources = GetAllInChildren<AudioSource>(includeInactive: true);
        foreach (var music in _sources.Where(source => source.Owner.Name.Contains("Music")))
        {
            _crushers.Add(music.Get<Bitcrusher>() ?? music.Owner.Add(new Bitcrusher { Enabled = false }));
        }

        var core = Core.Instance;
        if (core.GC is GameControl && !core.isDirectStart)
        {
            HoldUntilShown(core.UI);
        }

        // Some levels are loaded anew at every death, the one that breaks the lives too.
        Crush(core.PlayerController.IsLifesBroken);
        OnLifesBroken.Value += Crush;
    }

    public void Mute(bool mute)
    {
        _isMuted = mute;
        _sources.ForEach(source => source.Mute = mute);
    }

    public void Play() => _sources.ForEach(source => source.Play());

    public void Stop() => _sources.ForEach(source => source.Stop());

    public void AddSources(AudioSource source)
    {
        source.Mute |= _isMuted;
        _sources.Add(source);
    }

    public void Remove(AudioSource source) => _sources.Remove(source);

    protected override void LateUpdate()
    {
        foreach (var crusher in _crushers)
        {
            crusher.bitdepth = BitdepthAt(Time.Now - _loadTime);
        }
    }

    protected override void OnDestroy()
    {
        _sources.Clear();
        OnLifesBroken.Value -= Crush;
    }

    // The depth climbs from 2 bits to 6, rests there, and drops again as the cycle starts over.
    private static int BitdepthAt(float secondsInLevel) =>
        Math.Min((int)MathF.Round(secondsInLevel % SweepSeconds / SweepSeconds * 10.5f + 1.5f), 6);

    private void Crush(bool isBroken) => _crushers.ForEach(crusher => crusher.Enabled = isBroken);

    private void HoldUntilShown(UIManager ui)
    {
        var card = ui.GetWindow<TutorialFinishView>(Windows.TUTORIAL_FINISH)!;
        var scores = ui.GetWindow<SplashView>(Windows.SPLASH)!;
        void Release()
        {
            card.OnFramesShowLevel -= Release;
            scores.OnFramesShowLevel -= Release;
            _sources.ForEach(source => source.UnPause());
        }

        _sources.ForEach(source => source.Pause());
        card.OnFramesShowLevel += Release;
        scores.OnFramesShowLevel += Release;
    }
}
