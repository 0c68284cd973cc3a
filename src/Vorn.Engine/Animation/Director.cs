/*
 * Moves a time along a timeline and shows each moment reached. The engine's two animation steps
 * both call Advance, which acts only for the clock that UpdateMode picks, then calls Evaluate to
 * apply the keys, fire the events passed and enter, run or leave the timeline's stretches. Setting
 * Time and calling Evaluate scrubs by hand. Timelines are bound on first use and kept, so Bindings
 * must be filled before then. Callbacks may restart or stop the director midway, which the running
 * loops notice through _plays.
 */
namespace Vorn.Engine.Animation;

/// <summary>What a timeline does at its end: stays there, starts again, or stops.</summary>
public enum WrapMode { Hold, Loop, None }

/// <summary>Whether a director's time moves.</summary>
public enum PlayState { Paused, Playing }

/// <summary>Plays or scrubs <see cref="Animation.Timeline"/>s. What they keyed stays as they leave it.</summary>
public sealed class Director : Component
{
    /// <summary>
    /// Earlier than time 0, so that an event or stretch at 0 counts as crossed by the first
    /// evaluation.
    /// </summary>
    private const float Before = -1;

    private readonly Dictionary<Timeline, Bound> _bound = [];
    private ChannelSet? _channels;
    private float _reached = Before;
    /// <summary>
    /// Goes up with each rewind. A loop that calls out compares it with its own copy and ends when
    /// a callback has stopped or restarted playing.
    /// </summary>
    private int _plays;

    /// <summary>The timeline came to its end, or was stopped.</summary>
    public event Action? Stopped;

    public Timeline? Timeline { get; set; }

    /// <summary>Further timelines that it will be given, so that the checker can bind them.</summary>
    public List<Timeline> Others { get; set; } = [];

    /// <summary>Objects for names that a timeline uses.</summary>
    public Dictionary<string, SceneObject> Bindings { get; set; } = [];

    public bool PlayOnWake { get; set; }

    public WrapMode WrapMode { get; set; } = WrapMode.None;

    public UpdateMode UpdateMode { get; set; }

    public float Speed { get; set; } = 1;

    public PlayState State { get; private set; }

    public float Time { get; set; }

    public float Duration => Timeline?.Duration ?? 0;

    /// <summary>A timeline that is given plays from its start; without one it goes on from <see cref="Time"/>.</summary>
    public void Play(Timeline? timeline = null)
    {
        if (timeline is not null)
        {
            // Must come before the new timeline is set, because it leaves and stops the stretches
            // of the old one.
            Rewind();
            Timeline = timeline;
        }

        State = PlayState.Playing;
    }

    public void Pause() => State = PlayState.Paused;

    public void Resume() => State = PlayState.Playing;

    public void Stop()
    {
        Rewind();
        State = PlayState.Paused;
        // Raised last, so a handler sees the director rewound and paused, and may call Play
        // without having it undone.
        Stopped?.Invoke();
    }

    /// <summary>Shows the moment <see cref="Time"/>. Events between the last moment shown and this one fire, going forwards only.</summary>
    public void Evaluate()
    {
        if (Timeline is null)
        {
            return;
        }

        var (clip, stretches) = Bind(Timeline);
        // The moment is stored before any callback runs. Events fire after from and up to to:
        // going from 1 to 2, one at 1 does not fire again and one at 2 does. Going backwards, none
        // fits.
        float from = _reached, to = _reached = Math.Clamp(Time, 0, Duration);
        int plays = _plays;
        clip.Apply(to);
        for (int i = 0; i < clip.Events.Count && plays == _plays; i++)
        {
            if (clip.Events[i].Time > from && clip.Events[i].Time <= to)
            {
                clip.Events[i].Calls.InvokeGuarded();
            }
        }

        for (int i = 0; i < stretches.Length && plays == _plays; i++)
        {
            Cross(stretches[i], from, to);
        }
    }

    /// <summary>What it will have done to an object some seconds from now. False when it keys nothing there.</summary>
    public bool Foresee(SceneObject target, float seconds, ref Prospect prospect)
    {
        // A paused director is foreseen at its present time, however many seconds are asked for.
        float time = Time + (State == PlayState.Playing ? seconds * Speed : 0);
        return Timeline is not null
            && Bind(Timeline).Clip.Foresee(target, WrapMode == WrapMode.Loop ? Maths.Repeat(time, Duration) : time, ref prospect);
    }

    public override void Check(ContentCheck check) => Bind();

    internal void Bind() => Others.Append(Timeline).OfType<Timeline>().ToList().ForEach(timeline => Bind(timeline));

    /// <summary>
    /// Only pauses: Time is kept and stretches that were entered stay so until a later evaluation
    /// or rewind.
    /// </summary>
    internal override void OnDeactivated() => State = PlayState.Paused;

    internal override void AnimateStep() => Advance(UpdateMode == UpdateMode.Physics, Routines.Time.Step);

    internal override void Animate() =>
        Advance(UpdateMode != UpdateMode.Physics, UpdateMode == UpdateMode.Unscaled ? Routines.Time.RealDelta : Routines.Time.Delta);

    protected override void OnEnable()
    {
        if (PlayOnWake && State == PlayState.Paused)
        {
            // Passing the timeline makes it start over, where a call without one would go on from
            // Time.
            Play(Timeline);
        }
    }

    private static void Cross(TimelineClip stretch, float from, float to)
    {
        bool inside = to >= stretch.At && to < stretch.At + stretch.Length;
        // A stretch covers its start but not its end. One that a single step jumps over still gets
        // its calls: for 1 to 1.1, a step from 0.9 to 1.2 enters, runs one frame and exits.
        if (!stretch.IsInside && (inside || (from < stretch.At && to >= stretch.At)))
        {
            stretch.IsInside = true;
            stretch.OnEnter();
            stretch.OnFrame();
        }
        else if (inside)
        {
            stretch.OnFrame();
        }

        if (stretch.IsInside && !inside)
        {
            stretch.IsInside = false;
            stretch.OnExit();
        }
    }

    private void Advance(bool onThisClock, float seconds)
    {
        if (!onThisClock || State != PlayState.Playing)
        {
            return;
        }

        int plays = _plays;
        Time += seconds * Speed;
        Evaluate();
        // The time left over is carried into the next lap: with a Duration of 2, a Time of 2.3
        // shows the end, then 0.3. Resetting _reached lets events at the start fire again, and the
        // test for a Duration above 0 keeps an empty timeline from looping forever.
        while (plays == _plays && WrapMode == WrapMode.Loop && Duration > 0 && Time >= Duration)
        {
            (Time, _reached) = (Time - Duration, Before);
            Evaluate();
        }

        if (plays == _plays && Time >= Duration)
        {
            // With Hold the state stays Playing, so the last moment is applied again at each step.
            // The check of State leaves a director alone that an event has just paused.
            Time = Duration;
            if (WrapMode == WrapMode.None && State == PlayState.Playing)
            {
                Stop();
            }
        }
    }

    private void Rewind()
    {
        (Time, _reached) = (0, Before);
        // Raised before the callbacks below. Each stretch of a bound timeline gets OnStop, even if
        // never entered, but only entered ones get OnExit first. Keyed values are not put back.
        _plays++;
        foreach (var stretch in Timeline is not null && _bound.TryGetValue(Timeline, out var bound) ? bound.Stretches : [])
        {
            if (stretch.IsInside)
            {
                stretch.IsInside = false;
                stretch.OnExit();
            }

            stretch.OnStop();
        }
    }

    /// <summary>
    /// One ChannelSet serves every timeline of this director, so timelines that key the same thing
    /// share its channel and Rest.
    /// </summary>
    private Bound Bind(Timeline timeline) => _bound.GetValueOrDefault(timeline) ?? (_bound[timeline] = new Bound(
        new Clip(timeline.Source, _channels ??= new ChannelSet(Owner, Bindings)),
        [.. (timeline.Source["tracks"]?.AsList ?? []).SelectMany(ReadTrack).OrderBy(stretch => stretch.At)]));

    private TimelineClip[] ReadTrack(Node track)
    {
        track.AllowOnly("target", "clips");
        // A name in Bindings wins over a path from the owner; a track without a target acts on the
        // owner.
        var target = track["target"] is { } path ? Bindings.GetValueOrDefault(path.Text) ?? path.As<SceneObject>(Owner) : Owner;
        var stretches = track.Require("clips").As<TimelineClip[]>(Owner);
        Array.ForEach(stretches, stretch => (stretch.Target, stretch.Director) = (target, this));
        return stretches;
    }

    private sealed record Bound(Clip Clip, TimelineClip[] Stretches);
}
