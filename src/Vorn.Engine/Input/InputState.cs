namespace Vorn.Engine.Input;

/// <summary>Where a host, the bot or a test puts input. What is put in shows in the next frame.</summary>
public sealed class InputState
{
    // At full tilt the stick crosses the screen's height in about a second and a half.
    private const float StickPixelsPerFrame = 8;

    private readonly HashSet<Key> _down = [];
    private readonly HashSet<Key> _comingPresses = [];
    private readonly HashSet<Key> _comingReleases = [];
    private Vector2 _comingDelta;
    private Vector2 _comingPosition = Screen.Size / 2;
    private float _comingScroll;
    private Vector2 _stick;

    /// <summary>The game wants the mouse held in the window, giving only its motion.</summary>
    public bool CursorLocked { get; set; }

    public bool CursorVisible { get; set; } = true;

    internal HashSet<Key> Held { get; } = [];
    internal HashSet<Key> Pressed { get; } = [];
    internal HashSet<Key> Released { get; } = [];
    internal Vector2 Position { get; private set; } = Screen.Size / 2;
    internal Vector2 Delta { get; private set; }
    internal float Wheel { get; private set; }

    /// <summary>Motion in logical pixels, y up. It moves the pointer too, unless that is locked.</summary>
    public void MoveMouse(Vector2 delta)
    {
        _comingDelta += delta;
        if (!CursorLocked)
        {
            PointAt(_comingPosition + delta);
        }
    }

    /// <summary>Puts the pointer somewhere, in logical pixels from the bottom left, without counting as motion.</summary>
    public void PointAt(Vector2 position) => _comingPosition = Vector2.Clamp(position, Vector2.Zero, Screen.Size);

    public void SetButton(bool down) => SetKey(Key.MouseLeft, down);

    public void SetKey(Key key, bool down)
    {
        if (down ? _down.Add(key) : _down.Remove(key))
        {
            (down ? _comingPresses : _comingReleases).Add(key);
        }
    }

    public void Scroll(float notches) => _comingScroll += notches;

    /// <summary>A controller's stick, y up, with its dead zone removed. It moves the mouse for as long as it is tilted.</summary>
    public void SetStick(Vector2 tilt) => _stick = tilt.ClampLength(1);

    internal void BeginFrame()
    {
        MoveMouse(_stick * (_stick.Length() * StickPixelsPerFrame));
        (Position, Delta, Wheel) = (_comingPosition, _comingDelta, _comingScroll);
        (_comingDelta, _comingScroll) = (default, 0);
        Copy(_down, Held);
        Copy(_comingPresses, Pressed);
        Copy(_comingReleases, Released);
        _comingPresses.Clear();
        _comingReleases.Clear();
    }

    private static void Copy(HashSet<Key> from, HashSet<Key> to)
    {
        to.Clear();
        foreach (var key in from)
        {
            to.Add(key);
        }
    }
}
