/*
 * Tests a circle of the cat's size against a layer mask for each kind of thing and acts on what it
 * touches. Step takes bonuses first, even while the cat is not following the cursor, and tries the
 * exit before the lava. The glitch flag, Collision and Cross are shared with the movement code.
 */
namespace Vorn.Player;

// What the cat finds on the floor: pick-ups, check points, the exit, lava and lasers.
public sealed partial class PlayerController
{
    private const float LawaIndicatorRest = 0.1f;

    public LayerMask lawa_mask;
    public LayerMask exit_mask;
    public LayerMask check_point_mask;
    public LayerMask bonuses_mask;

    private readonly Collider[] _bonusesColliders = new Collider[2];
    /// <summary>
    /// Stays set after a successful exit, which keeps CanBeKilled false while it exists, until
    /// ResetPlayer clears it.
    /// </summary>
    private Collider? _exitCollider;

    private Collider? Touching(LayerMask mask) => Physics2D.OverlapCircle(Position.XY, player_collider.Radius, mask);

    private void TakeBonuses()
    {
        var found = Physics2D.OverlapCircle(Position.XY, player_collider.Radius, bonuses_mask, _bonusesColliders);
        foreach (var collider in _bonusesColliders.AsSpan(0, found))
        {
            if (collider.IsRunning)
            {
                collider.Get<BaseBonus>()?.Take();
            }
        }
    }

    private bool TryExit()
    {
        _exitCollider = Touching(exit_mask);
        if (_exitCollider is null)
        {
            return false;
        }

        Finish(_exitCollider.Get<WorldTrigger>()?.worldId ?? "");
        return true;
    }

    private void TestCheckPoint()
    {
        if (Touching(check_point_mask)?.Get<CheckPoint>() is { } point)
        {
            GC?.ActivateCheckPoint(point);
        }
    }

    // A glitch ends here too, whether a wall or the floor began it.
    private void TestLawa()
    {
        if (Physics2D.OverlapCircle(CollPosition.XY, player_collider.Radius, lawa_mask) is { } floor)
        {
            // A running glitch is left alone, or each step on the floor would start it over.
            if (!_isGlitchStarted)
            {
                StepOnto(floor.Owner.Tag);
            }
        }
        else if (_isGlitchStarted && !Collision)
        {
            _isGlitchStarted = false;
            StopGlitch();
            LowerLawaIndicator();
        }
    }

    /// <summary>
    /// Walls keep Cross between 0.1 and 1, so a laser's 3000 drives the glitch and the death timer
    /// far harder than lava's 0.85.
    /// </summary>
    private void StepOnto(string floorTag)
    {
        var refs = Core.Instance.refs;
        if (floorTag == "Lawa")
        {
            refs.Grayscale.StartLawaIndicator("00FF60FF", 0.4f, 0.4f, true);
        }

        (var blend, Cross) = floorTag == "Laser" ? (0.09f, 3000f) : (0.05f, 0.85f);
        GC?.ResetGlitchAmount(blend);
        refs.CameraAnimator.SetFloat(AnimatorConstants.BLEND_HASH_UPPER, blend);
        StartGlitch();
    }

    private static void LowerLawaIndicator()
    {
        var effect = Core.Instance.refs.Grayscale;
        // At or below the rest level no fade is started, so resets and deaths may call this with
        // no indicator up.
        if (effect.material.GetFloat(MaterialConstants.FADE_IN_SECONDARY_ID) > LawaIndicatorRest)
        {
            effect.StopLawaIndicator(1.2f, LawaIndicatorRest);
        }
    }
}
