namespace Vorn.Tools.Bot;

/// <summary>The bot's only way into the game: a mouse and a keyboard, worked no faster than a person would.</summary>
internal sealed class Hands(InputState input)
{
    public const float TopSpeed = 15;

    private const int FramesBetweenPresses = 8;

    /// <summary>What the top speed comes to on the screen in the usual view of 32 units.</summary>
    private static readonly float TopPixelsPerFrame = TopSpeed * Time.Step * Screen.Size.Y / 32;

    private int _framesSincePress = FramesBetweenPresses;
    private bool _held, _wantsHeld, _wantsClick;
    private Key _key;

    private bool IsRested => _framesSincePress >= FramesBetweenPresses;

    /// <summary>Presses the button afresh as soon as it may, letting go first if need be.</summary>
    public void Click() => _wantsClick = true;

    /// <summary>Keeps the button down through this frame.</summary>
    public void Hold() => _wantsHeld = true;

    public void Tap(Key key)
    {
        if (!IsRested)
            return;
        input.SetKey(_key = key, true);
        _framesSincePress = 0;
    }

    public void MoveMouse(Vector2 pixels) => input.MoveMouse(pixels.ClampLength(TopPixelsPerFrame));

    /// <summary>Moves the mouse so that what it drags goes from one place in the world towards another, at any sensitivity.</summary>
    public void Drag(Camera camera, Vector3 from, Vector2 to)
    {
        var reached = from.XY.MoveTowards(to, TopSpeed * Time.Step).WithZ(from.Z);
        float gain = Core.Instance.PlayerController.mouseDrag.Gain * PlayersInput.InputPerPixel;
        input.MoveMouse((camera.WorldToScreen(reached).XY - camera.WorldToScreen(from).XY) / gain);
    }

    /// <summary>Brings the pointer to a place on the screen, and clicks once it is there.</summary>
    public void ClickAt(Vector2 point)
    {
        MoveMouse(point - Mouse.Position);
        if (Vector2.Distance(point, Mouse.Position) < 1)
            Click();
    }

    /// <summary>Carries out what was asked since the last frame.</summary>
    public void Apply()
    {
        if (_key != Key.None && _framesSincePress > 0)
        {
            input.SetKey(_key, false);
            _key = Key.None;
        }
        _framesSincePress++;

        bool down = _held ? _wantsHeld && !(_wantsClick && IsRested) : (_wantsHeld || _wantsClick) && IsRested;
        if (down && !_held)
            (_framesSincePress, _wantsClick) = (0, false);
        _wantsHeld = false;
        input.SetButton(_held = down);
    }
}
