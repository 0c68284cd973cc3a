using System.Collections.Concurrent;
using SkiaSharp;

namespace Vorn.Engine;

/// <summary>One run of a game. It owns all engine state, and belongs to the thread that made it.</summary>
public sealed class Runtime : IDisposable
{
    [ThreadStatic]
    private static Runtime? _current;

    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly Runtime? _outer;
    private readonly YoungObjects _young = new();
    private bool _disposed;

    public Runtime(RunOptions options)
    {
        Options = options;
        Library = ContentLibrary.Open(options.ContentFolder, options.Assemblies);
        Rules = new RandomSource(options.Seed);
        Looks = new RandomSource(~options.Seed);
        _outer = _current;
        _current = this;
        try
        {
            Project = Library.Project;
            Physics = new PhysicsWorld(Project);
            Mixer = new AudioMixer(Project, options.Audible || IsLive, IsLive);
            Scenes = new SceneSet(this);
        }
        catch
        {
            _current = _outer;
            throw;
        }
    }

    public static Runtime Current => _current ?? throw new InvalidOperationException("No run is going on this thread.");

    public RunOptions Options { get; }

    public InputState Input { get; } = new();

    public AudioMixer Mixer { get; }

    public Project Project { get; }

    public ContentLibrary Library { get; }

    /// <summary>Every fault so far, each told once.</summary>
    public IReadOnlyList<string> Faults => FaultList;

    public bool HasFocus { get; private set; } = true;

    public bool QuitRequested { get; private set; }

    /// <summary>Hears every log line and fault.</summary>
    public event Action<LogLevel, string>? Logged;

    internal bool IsLive => Options.Graphics == Graphics.Live;
    internal List<string> FaultList { get; } = [];
    internal GameClock Clock { get; } = new();
    internal RandomSource Rules { get; }
    internal RandomSource Looks { get; }
    internal SceneSet Scenes { get; }
    internal Lifecycle Lifecycle { get; } = new();
    internal Scheduler Scheduler { get; } = new();
    internal TweenSet Tweens { get; } = new();
    internal PhysicsWorld Physics { get; }
    internal FrameRenderer Renderer { get; } = new();
    internal PointerRouter PointerRouter { get; } = new();
    internal SceneObject? Building { get; set; }

    /// <summary>Preparation that can wait: one piece of it is done each frame.</summary>
    internal Queue<Action> Chores { get; } = [];

    internal Dictionary<object, object?> Locals { get; } = [];

    /// <summary>Advances the game by a sixtieth of a second. <paramref name="draw"/> runs where drawing belongs in a frame.</summary>
    public void Frame(Action? draw = null)
    {
        if (IsLive)
        {
            _young.Collect();
        }

        Clock.BeginFrame();
        Input.BeginFrame();
        for (int count = _posted.Count; count > 0 && _posted.TryDequeue(out var action); count--)
        {
            Engine.Faults.Guard(action);
        }

        Engine.Faults.Guard(Chores.TryDequeue(out var chore) ? chore : null);
        Scenes.AdvanceLoads();
        PointerRouter.Deliver(Input);
        while (Clock.BeginStep())
        {
            Lifecycle.Run(Hook.PhysicsStep);
            Lifecycle.Run(Hook.AnimateStep);
            Physics.Step();
            Scheduler.Run(Pass.PhysicsStep);
        }

        Clock.EndSteps();
        Lifecycle.Run(Hook.Update);
        Scheduler.Run(Pass.Frame);
        Lifecycle.Run(Hook.Animate);
        Tweens.Advance();
        Lifecycle.Run(Hook.LateUpdate);
        Mixer.Advance();
        draw?.Invoke();
        Scheduler.Run(Pass.EndOfFrame);
        Scenes.DestroyDoomed();
        if (Options.Strict && FaultList.Count > 0)
        {
            throw new InvalidOperationException(string.Join('\n', FaultList));
        }
    }

    /// <summary>Draws the present state into a 16:9 area of a surface, on the graphics card or off it.</summary>
    public void Draw(SKSurface surface, SKRectI area) => Renderer.Draw(surface, area);

    /// <summary>Runs an action at the start of the next frame. This is the one way in from another thread.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    public void SetFocus(bool focused)
    {
        if (HasFocus != focused)
        {
            HasFocus = focused;
            Scenes.Broadcast(component => component.RaiseFocusChanged(focused));
        }
    }

    /// <summary>Asks the host to end the run.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Tells the components that the game quits, and ends the run.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Scenes.Broadcast(component => component.RaiseQuit());
        Renderer.Dispose();
        _current = _outer;
    }

    internal void Write(LogLevel level, string message) => Logged?.Invoke(level, message);
}
