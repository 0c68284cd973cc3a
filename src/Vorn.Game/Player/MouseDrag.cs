namespace Vorn.Player;

/// <summary>Turns the pointer's movement into the cursor that the cat follows. It sits on the cursor's body.</summary>
public sealed partial class MouseDrag : Component
{
    /// <summary>The share of the way that the cursor goes in a frame, by <see cref="MouseT"/>.</summary>
    public Curve MoveCurve = new(1);
    public float[] sensivitySteps = [];
    public int sensivityStep;
    public float endDragDelay = 0.01f;

    /// <summary>How far from the cat the held pointer is drawn, past the hand that comes up beside it.</summary>
    private const float StrayPixels = 48;
    [Authored] public ParticleSystem selectParticle = null!;

    public Vector3 cursorPosition;

    /// <summary>This frame's drag, in screen pixels.</summary>
    public Vector3 InputDelta;

    public bool drag;

    /// <summary>
    /// Where the pointer is on the screen while the window holds it: on the cat while it is dragged, and from where the
    /// cat was let go, moved as the mouse moves. A held pointer itself never moves.
    /// </summary>
    public Vector2 Pointer { get; private set; }

    /// <summary>The held pointer once it has left a cat at rest, and so is to be drawn; otherwise nothing.</summary>
    public Vector2? StrayPointer =>
        Mouse.Locked && !drag && _polledFrame == Time.Frame && Vector2.Distance(Pointer, OnScreen(cursorPosition)) > StrayPixels
            ? Pointer
            : null;

    public bool IsDragLocked;
    public bool CanLockCursor = true;

    private readonly HashSet<Component> _pointerUsers = [];
    private bool _canDrag;
    private bool _isCursorLocked = true;
    private float _posZ;
    private float _dragStartTime;
    private float _dragEndTime;
    private int _polledFrame = -1;
    private bool _isPointerPlaced;
    private Routine? _endDragDelayCor;

    public event Action? OnStartClick;
    public event Action? OnEndClick;

    public bool canDrag
    {
        get => _canDrag && !IsDragLocked;
        set => (_canDrag, drag) = (value, false);
    }

    public float Sensivity => sensivitySteps[sensivityStep];

    /// <summary>How strong the last frame's input was, from 0 to 1.</summary>
    public float MouseT { get; private set; }

    /// <summary>The pixels that one unit of input drags by.</summary>
    public float Gain => Screen.Height / 768f * Sensivity;

    private Vector3 ScaledInput => PlayersInput.MainPlayerInputValue * Gain;

    public void Init(float posZ)
    {
        canDrag = true;
        Mouse.Locked = _isCursorLocked;
        SetCursorVisible(false);
        _posZ = posZ;
        cursorPosition = Transform.Position.WithZ(posZ);
    }

    public void Reset()
    {
        drag = false;
        _isPointerPlaced = false;
        _dragEndTime = Time.Now;
        ShowTimeIcon(false);
    }

    /// <summary>Gives the pointer back. Windows overlap, so it is locked only when the last of its users has let go.</summary>
    public void LockCursor(Component user)
    {
        _pointerUsers.Remove(user);
        if (CanLockCursor && _pointerUsers.Count == 0)
        {
            Mouse.Locked = _isCursorLocked = true;
        }
    }

    public void UnlockCursor(Component user)
    {
        _pointerUsers.Add(user);
        Mouse.Locked = _isCursorLocked = false;
    }

    public void SetCursorVisible(bool visible) => Mouse.Visible = visible;

    /// <summary>Reads this frame's input, once. The cat asks before it moves, so that it never trails a frame behind.</summary>
    public void Poll()
    {
        if (!IsRunning || _polledFrame == Time.Frame)
        {
            return;
        }

        MouseT = Maths.Clamp01(InputDelta.Length() / Sensivity);
        InputDelta = Vector3.Zero;
        if (!canDrag || Core.Instance.GC is not { LevelStarted: true })
        {
            ShowTimeIcon(false);
            return;
        }

        _polledFrame = Time.Frame;
        MovePointer();
        if (!drag)
        {
            AwaitGrab();
        }

        if (drag && PlayersInput.GetMainActionUp())
        {
            Release();
        }

        Drag();
    }

    // The click that ends a pause allows dragging only after the cat's step, and should grab the cat all the same.
    protected override void LateUpdate() => Poll();

    private void AwaitGrab()
    {
        RaiseTimeIconWhenIdle();
        if (!PlayersInput.GetMainActionDown() || Mouse.Locked && MenuButton.IsUnder(Pointer))
        {
            return;
        }

        OnStartClick?.Invoke();
        drag = true;
        _dragStartTime = Time.Now;
        selectParticle.Play();
        Core.Instance.Vibration.Vibrate(VibrationConstants.PlayerBeginDrag);
        GrabWithTimeIcon();
    }

    // After a mere tap the cat stays in hand, so the button need not be held.
    private void Release()
    {
        if (Time.Now - _dragStartTime > Core.Instance.ClickTime)
        {
            drag = false;
            _dragEndTime = Time.Now;
        }

        _endDragDelayCor?.Stop();
        _endDragDelayCor = StartRoutine(EndDrag());
    }

    private IEnumerator<WaitFor> EndDrag()
    {
        yield return WaitFor.Seconds(endDragDelay);
        OnEndClick?.Invoke();
    }

    private void Drag()
    {
        if (drag)
        {
            InputDelta = ScaledInput;
            cursorPosition = Maths.Lerp(cursorPosition, Dragged(Transform.Position), MoveCurve.Evaluate(MouseT));
        }
        else if (isTimeIconShow)
        {
            InputDelta = ScaledInput;
            Player.TimeIconPosition = Dragged(Player.TimeIconPosition);
        }
    }

    private void MovePointer()
    {
        if (drag || !_isPointerPlaced)
        {
            Pointer = OnScreen(cursorPosition);
            _isPointerPlaced = true;
        }
        else
        {
            Pointer = Vector2.Clamp(Pointer + Mouse.Delta, Vector2.Zero, Screen.Size);
        }
    }

    private static Vector2 OnScreen(Vector3 point) => Core.Instance.refs.GeneralCamera.WorldToScreen(point).XY;

    // Adding the difference of two projections, instead of projecting there and back, leaves a resting hand no drift.
    private Vector3 Dragged(Vector3 point)
    {
        var camera = Core.Instance.refs.GeneralCamera;
        var onScreen = camera.WorldToScreen(point);
        return (point + (camera.ScreenToWorld(onScreen + InputDelta) - camera.ScreenToWorld(onScreen))).WithZ(_posZ);
    }
}
