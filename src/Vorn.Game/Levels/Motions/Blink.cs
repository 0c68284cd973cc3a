namespace Vorn.Levels.Motions;

/// <summary>Switches its object's colliders on and off, and gives warning before they come back.</summary>
public sealed class Blink : Motion
{
    public float On = 1;

    /// <summary>0 never goes off.</summary>
    public float Off = 1;

    /// <summary>The last seconds of <see cref="Off"/>, during which the warning shows.</summary>
    public float Warn = 0.6f;

    [Authored] private SceneObject _body = null!;
    [Authored] private SceneObject? _warning;
    [Authored] private AudioSource? _switchOnSound;

    private Collider[] _colliders = [];

    public override float Period => On + Off;

    protected override void Wake()
    {
        base.Wake();
        _colliders = [.. Owner.GetAll<Collider>()];
    }

    protected override void PlaceAt(ref Pose local, float time) => local.Solid = time <= On;

    protected override void Show()
    {
        var time = CycleTime(0);
        var solid = time <= On;
        if (solid && !_body.ActiveSelf && Core.Existing is { GC.LevelStarted: true })
        {
            _switchOnSound?.Play();
        }

        _body.SetActive(solid);
        _warning?.SetActive(!solid && time >= Period - Warn);
        foreach (var collider in _colliders)
        {
            collider.Enabled = solid;
        }
    }
}
