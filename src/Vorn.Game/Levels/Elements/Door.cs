/*
 * Moves Openness between 0 (shut) and 1 (open) and offsets the door from its rest pose by that
 * share. Advance changes the state and drives sound, dust and the arrival signal, while Place only
 * works out the pose for a moment ahead. Both get their target from Goal, which asks the openers
 * for their progress.
 */
namespace Vorn.Levels.Elements;

/// <summary>A wall that slides or swings aside as far as the least advanced of its openers, or for good when told to.</summary>
public sealed class Door : Mover
{
    public List<TriggerElement> Openers = [];
    public Vector2 By;
    public float Turn;

    /// <summary>The least time it takes to open or shut.</summary>
    public float Seconds = 0.5f;

    [Authored] private AudioSource? _grind;
    [Authored] private ParticleSystem? _dust;
    [Authored] private Signal? _arrived;

    private bool _heldOpen;
    private bool _isMoving;

    public float Openness { get; private set; }

    public void Open() => _heldOpen = true;

    public override void Place(ref Pose local, float ahead)
    {
        // With Seconds at 0.5, looking 0.1 ahead moves Openness by at most 0.2 before smoothing.
        var share = Smooth(Maths.MoveTowards(Openness, Goal(ahead), ahead / Seconds));
        if (By != Vector2.Zero)
        {
            local.Position = Rest.Position + By * share;
        }

        if (Turn != 0)
        {
            local.Angle = Rest.Angle + Turn * share;
        }
    }

    protected override void Update()
    {
        if (LevelPause.IsOn)
        {
            SetMoving(false);
        }

        base.Update();
    }

    protected override void Advance(float seconds)
    {
        var before = Openness;
        Openness = Maths.MoveTowards(Openness, Goal(0), seconds / Seconds);
        SetMoving(Openness != before);
        // Moving and at an end means that this very step got there, so standing still doesn't
        // repeat the signal.
        if (_isMoving && Openness is 0 or 1)
        {
            _arrived?.Invoke();
        }
    }

    private float Goal(float ahead)
    {
        if (_heldOpen)
        {
            return 1;
        }

        // Without openers the door stays shut until Open is called.
        var goal = Openers.Count > 0 ? 1f : 0f;
        foreach (var opener in Openers)
        {
            goal = MathF.Min(goal, opener.ProgressIn(ahead));
        }

        return goal;
    }

    private void SetMoving(bool moving)
    {
        if (moving == _isMoving)
        {
            return;
        }

        _isMoving = moving;
        if (moving)
        {
            _grind?.Play();
            _dust?.Play();
        }
        else
        {
            _grind?.Stop();
            _dust?.Stop();
        }
    }
}
