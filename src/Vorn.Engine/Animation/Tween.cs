/*
 * Steps values over time and hands them to a callback. A new Tween adds itself to the runtime's
 * TweenSet, whose Advance moves each one on and afterwards removes those that no longer run.
 * Killing therefore only lowers a flag, and the list keeps its indexes during a pass.
 */
namespace Vorn.Engine.Animation;

/// <summary>Carries a value from one place to another over time. It starts with the next pass of the animators.</summary>
public sealed class Tween
{
    private readonly float _seconds;
    private readonly Action<float> _apply;
    /// <summary>
    /// Below zero while a delay runs, and nothing is applied until it reaches zero.
    /// </summary>
    private float _elapsed;
    private Ease _ease = Ease.Linear;
    private bool _unscaled;
    private int _laps = 1;
    private bool _yoyo;
    private SceneObject? _owner;
    private Action? _completed;

    private Tween(float seconds, Action<float> apply)
    {
        (_seconds, _apply) = (seconds, apply);
        Runtime.Current.Tweens.Running.Add(this);
    }

    public bool IsRunning { get; private set; } = true;

    public bool IsPaused { get; set; }

    public string? Id { get; private set; }

    public static Tween To(float from, float to, float seconds, Action<float> set) => new(seconds, t => set(float.Lerp(from, to, t)));

    public static Tween To(Vector2 from, Vector2 to, float seconds, Action<Vector2> set) => new(seconds, t => set(Vector2.Lerp(from, to, t)));

    public static Tween To(Vector3 from, Vector3 to, float seconds, Action<Vector3> set) => new(seconds, t => set(Vector3.Lerp(from, to, t)));

    public static Tween To(Color from, Color to, float seconds, Action<Color> set) => new(seconds, t => set(Color.Lerp(from, to, t)));

    /// <summary>Ends the tweens with an id where they stand; their completions do not run.</summary>
    public static void KillAll(string id) => Runtime.Current.Tweens.Running.FindAll(tween => tween.Id == id).ForEach(tween => tween.Kill());

    public Tween WithEase(Ease ease) => With(_ease = ease);

    public Tween WithId(string id) => With(Id = id);

    public Tween WithDelay(float seconds) => With(_elapsed = -seconds);

    public Tween Unscaled() => With(_unscaled = true);

    /// <summary>A negative count never ends. A yoyo runs every second lap backwards.</summary>
    public Tween Looping(int laps, bool yoyo = false) => With((_laps, _yoyo) = (laps, yoyo));

    /// <summary>It ends when the object is destroyed.</summary>
    public Tween BoundTo(SceneObject owner) => With(_owner = owner);

    public Tween OnComplete(Action? completed) => With(_completed += completed);

    public void Kill() => IsRunning = false;

    internal void Advance()
    {
        IsRunning &= _owner?.Exists ?? true;
        // The time is added only if the checks before it let it through, so a pause also holds up
        // a delay.
        if (!IsRunning || IsPaused || (_elapsed += _unscaled ? Time.RealDelta : Time.Delta) < 0)
        {
            return;
        }

        // Progress counts laps. With no duration it is set to the lap count, so a finite tween is
        // done at once.
        float progress = _seconds > 0 ? _elapsed / _seconds : Math.Max(1, _laps);
        bool done = _laps >= 0 && progress >= _laps - 1e-4f;
        // With 2 s laps, 2.5 s give progress 1.25: lap 1, share 0.25, which a yoyo turns into
        // 0.75. The last step uses a share of exactly 1, so two yoyo laps end at the starting
        // value.
        int lap = done ? _laps - 1 : (int)progress;
        float share = done ? 1 : progress - lap;
        _apply(_ease.Apply(_yoyo && lap % 2 == 1 ? 1 - share : share));
        if (done)
        {
            Kill();
            _completed?.Invoke();
        }
    }

    /// <summary>
    /// The argument is there for its side effect: the assignment runs before the call, which lets
    /// each setter be one expression.
    /// </summary>
    private Tween With<T>(T _) => this;
}

internal sealed class TweenSet
{
    public List<Tween> Running { get; } = [];

    public void Advance()
    {
        // The count is taken beforehand, so tweens begun by a callback wait for the next pass.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            try
            {
                Running[i].Advance();
            }
            catch (Exception exception)
            {
                // A tween whose code throws is ended, and the others still get their turn.
                Running[i].Kill();
                Faults.Report(exception);
            }
        }

        Running.RemoveAll(static tween => !tween.IsRunning);
    }
}
