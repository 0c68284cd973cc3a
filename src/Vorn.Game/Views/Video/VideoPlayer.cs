namespace Vorn.Views.Video;

/// <summary>Plays a clip's scene in a studio far from any level, where a camera films it into a texture.</summary>
public sealed class VideoPlayer : Component
{
    [Authored] private Camera _camera = null!;
    [Authored] private SceneObject _set = null!;
    private VideoClip? _clip;
    private SceneObject? _scene;
    private bool _loop;
    private float _time;

    public bool IsPlaying => _scene is not null;

    public Sprite? Texture => _camera.Target;

    public void Play(VideoClip clip, bool loop)
    {
        Stop();
        (_clip, _loop, _time) = (clip, loop, 0);
        _scene = clip.Scene.Spawn(_set);

        // A film keeps time with its sound, whatever the game's clock does.
        foreach (var animator in _scene.GetAllInChildren<Animator>(true))
            animator.UpdateMode = UpdateMode.Unscaled;
        foreach (var particles in _scene.GetAllInChildren<ParticleSystem>(true))
            particles.Unscaled = true;
    }

    public void Stop()
    {
        _scene?.Destroy();
        (_scene, _clip) = (null, null);
    }

    protected override void Update()
    {
        if (_clip is null || (_time += Time.RealDelta) < _clip.Length)
            return;

        if (_loop)
            Play(_clip, true);
        else
            Stop();
    }
}
