/*
 * Runs the travel of a plate or lever and reacts when it reaches either end. PlayAnimations picks
 * the direction, Drive records it in _isForward and _speed, and SetAnimSpeed passes it to the
 * timeline player, or to the animator if there is no player or director. These report back to
 * OnAnimationFinishBorder and OnAnimationStartBorder. PrepareAnimations has to run first, as it
 * finds the players and subscribes to the observer.
 */
namespace Vorn.Levels.Elements;

public sealed partial class TriggerElement
{
    /// <summary>Has the bool "open" and the float "speed", and reports both ends of its travel to an observer.</summary>
    public Animator? anim;

    public float forwardSpeed = 1;
    public float backwardSpeed = 1;
    public Timeline? idleTimeline;
    public WrapMode idlePlayMode = WrapMode.Loop;

    /// <summary>From 0 at rest to 1 fully worked. Keyed by the animation, and followed by doors and wires.</summary>
    public float Progress;

    private Director? _director;
    private TimelinePlayer? _timelinePlayer;
    private Timeline? _triggerTimeline;
    /// <summary>
    /// Signed: above 0 forward, below 0 backward, 0 at a standstill.
    /// </summary>
    private float _speed;
    private bool _isForward;

    /// <summary>What <see cref="Progress"/> will be if the cat neither comes nor goes, for a travel of one second at speed 1.</summary>
    public float ProgressIn(float ahead)
    {
        if (IsLever && !_isForward)
        {
            return Maths.Clamp01(Progress - ahead);
        }

        // Counts as fully worked until the return begins: with ReturnIn at 2 and ahead at 2.5, the
        // way back has lasted 0.5, which leaves 0.5.
        if (ReturnIn > 0 && ahead > ReturnIn)
        {
            return Maths.Clamp01(1 - (ahead - ReturnIn));
        }

        return Maths.Clamp01(Progress + _speed * ahead);
    }

    public void PlayAnimations(bool enable)
    {
        if (!Owner.ActiveInHierarchy)
        {
            return;
        }

        _loopSwitch?.Stop();
        if (IsLever)
        {
            SwitchLoopAfter(stepOn?.Length ?? 0.1f, loop);
        }
        else if ((enable ? stepOn : stepOff) is { } step)
        {
            SwitchLoopAfter(step.Length, enable ? loop : loopBack);
        }

        // A lever is driven forward even when enable is false.
        var forward = enable || IsLever;
        Drive(forward, forward ? forwardSpeed : -backwardSpeed);
    }

    public void SetAnimSpeed(float speed)
    {
        if (_timelinePlayer == null || _director == null)
        {
            anim?.SetFloat("speed", speed);
            return;
        }

        // The idle timeline plays on the same director, so the travel's own timeline has to be put
        // back first.
        if (_triggerTimeline != null && _director.Timeline != _triggerTimeline)
        {
            _director.Stop();
            _director.Timeline = _triggerTimeline;
        }

        if (speed > 0)
        {
            _timelinePlayer.PlayTimeline(TimelinePlayer.TimelinePlayDir.Forward, speed, OnAnimationFinishBorder);
            Vibrate();
        }
        else if (speed < 0)
        {
            _timelinePlayer.PlayTimeline(TimelinePlayer.TimelinePlayDir.Backward, -speed, OnAnimationStartBorder);
        }
    }

    public void PlayIdleTimeline()
    {
        if (_director == null || idleTimeline == null)
        {
            return;
        }

        _director.WrapMode = idlePlayMode;
        _director.Play(idleTimeline);
    }

    /// <summary>
    /// A lever raises OnTriggered only here, at the end of its forward travel. A plate with an
    /// animator is halted instead, until the next Drive. OnFinish is raised in either direction.
    /// </summary>
    public void OnAnimationFinishBorder()
    {
        Silence();
        if (_isForward)
        {
            Core.Instance.Vibration.StopVibration();
            Wear(used);
            if (IsLever)
            {
                PlayOnce(activate);
                OnTriggered?.Invoke(this);
            }
            else if (anim != null)
            {
                SetAnimSpeed(_speed = 0);
                PlayOnce(ding);
            }
        }

        OnFinish?.Invoke();
    }

    public void OnAnimationStartBorder()
    {
        if (IsLever)
        {
            return;
        }

        // Going back, the plate has now arrived and stops. Going forward, it is only setting off,
        // so _speed is kept and applied again below.
        if (!_isForward)
        {
            _speed = 0;
            Silence();
        }

        if (anim != null)
        {
            SetAnimSpeed(_speed);
        }

        PlayIdleTimeline();
    }

    private void PrepareAnimations()
    {
        _director = Get<Director>();
        _timelinePlayer = Get<TimelinePlayer>();
        // Read before PlayIdleTimeline gives the director another timeline.
        _triggerTimeline = _director?.Timeline;
        PlayIdleTimeline();
        if (anim?.Get<AnimationFinishEventObserver>() is { } observer)
        {
            observer.OnFinishedAction += OnAnimationFinishBorder;
            observer.OnStartedAction += OnAnimationStartBorder;
        }
        else if (anim != null)
        {
            Log.Error("Not Find Observer");
        }
    }

    private void Drive(bool forward, float speed)
    {
        // Both are stored before SetAnimSpeed starts the travel, because the border callbacks read
        // them.
        _isForward = forward;
        _speed = speed;
        anim?.SetBool("open", forward);
        SetAnimSpeed(speed);
    }
}
