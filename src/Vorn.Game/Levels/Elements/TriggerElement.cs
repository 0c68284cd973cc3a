/*
 * Turns the cat's coming and going into signals, looks, animations and sounds. Entering passes
 * three gates in turn: the level has started, the draw of chance succeeds, and the element is not
 * already used. A plate undoes its look as soon as the cat leaves. A lever sets isUsed instead,
 * and leaving it starts a countdown in ReturnIn that Update runs down until LetGo makes it usable
 * again.
 */
namespace Vorn.Levels.Elements;

/// <summary>A plate, which works while the cat stands on it, or a lever, which latches.</summary>
public sealed partial class TriggerElement : PlayerSensor
{
    public enum TriggerType
    {
        Trigger,
        Relle,
    }

    public new Action? OnTriggerEnter;
    public Action? OnFinish;
    public Action<TriggerElement>? OnTriggered;

    public TriggerType type;

    /// <summary>Seconds from the cat's leaving a lever to its letting go; 0 latches for good.</summary>
    public float timeToReturn;

    /// <summary>From 0 to 1; 0 always works.</summary>
    public float activateChance;

    public bool isUsed;
    public SpriteRenderer? rend;
    public Material? normal;
    public Material? active;
    public Material? used;

    [Authored] private Signal? _pressed;
    [Authored] private Signal? _refused;

    /// <summary>
    /// True while OnPause is subscribed, so that repeated entries add one handler and OnDisable
    /// takes it off again.
    /// </summary>
    private bool _hearsPause;

    /// <summary>Seconds until a timed lever lets go; 0 while it is not counting.</summary>
    public float ReturnIn { get; private set; }

    private bool IsLever => type == TriggerType.Relle;

    protected override void Start()
    {
        _source ??= Get<AudioSource>();
        Get<Body>()?.Gravity = 0;
        PrepareAnimations();
        Wear(normal);
    }

    protected override void Update()
    {
        // The pause leaves the time scale alone, so the countdown has to stop itself here.
        if (ReturnIn <= 0 || LevelPause.IsOn)
        {
            return;
        }

        // Clamping at 0 lets the test below match exactly, and the guard above then keeps LetGo
        // from running again on the next frame.
        ReturnIn = MathF.Max(0, ReturnIn - Time.Delta);
        if (ReturnIn == 0)
        {
            LetGo();
        }
    }

    protected override void OnDisable()
    {
        if (_hearsPause)
        {
            Core.Existing?.EventsManager.OnPause -= OnPause;
        }

        _hearsPause = false;
    }

    protected override void OnPlayerEnter()
    {
        if (Core.Existing is not { GC.LevelStarted: true } core)
        {
            return;
        }

        OnTriggerEnter?.Invoke();
        if (!_hearsPause && IsRunning)
        {
            core.EventsManager.OnPause += OnPause;
            _hearsPause = true;
        }

        // With a chance of 0.25 the left side is 25, so a draw of 25 or less works and 26 or more
        // is refused. A used lever stays quiet about a refusal.
        if (activateChance > 0 && (int)(activateChance * 100) < Chance.Range(0, 100))
        {
            if (!isUsed)
            {
                _refused?.Invoke();
            }

            return;
        }

        if (isUsed)
        {
            return;
        }

        if (IsLever)
        {
            Wear(used);
            isUsed = true;
            ReturnIn = 0;
        }
        else
        {
            Wear(active);
            Vibrate();
        }

        _pressed?.Invoke();
        PlayOnce(stepOn);
        PlayAnimations(true);
    }

    protected override void OnPlayerExit()
    {
        if (!IsLever)
        {
            PlayAnimations(false);
            Wear(normal);
            PlayOnce(stepOff);
        }
        else if (isUsed)
        {
            // A time of 0 leaves Update nothing to count, so the lever stays latched. Leaving
            // again during a countdown starts it over: with 1 of 3 seconds left, it goes back to
            // 3.
            ReturnIn = timeToReturn;
        }
    }

    private void LetGo()
    {
        Drive(forward: false, 0);
        isUsed = false;
        Wear(normal);
        // Without a loopBack, PlaySound restarts whatever clip the source already holds.
        if (loopBack != null)
        {
            _source?.Clip = loopBack;
        }

        PlaySound();
    }

    private void Wear(Material? material)
    {
        if (material != null)
        {
            rend?.Material = material;
        }
    }

    private static void Vibrate() => Core.Instance.Vibration.Vibrate("LevelTrigger");
}
