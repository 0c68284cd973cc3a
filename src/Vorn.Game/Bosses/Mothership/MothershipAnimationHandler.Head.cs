namespace Vorn.Bosses.Mothership;

// Her head, which turns to watch the player.
public sealed partial class MothershipAnimationHandler
{
    public Transform headTransform = null!;
    public bool isTrackPlayer;
    public float TrackSpeed = 10;
    public float NotTrackSpeed = 2;

    /// <summary>How far below the origin the range of the tilt begins, and the tilt there.</summary>
    public float TrackXOffset = 18;

    /// <summary>The tilt at the top of the range.</summary>
    public float TrackXMinus = 10;

    /// <summary>Degrees of turn for each unit of the player's x.</summary>
    public float TrackYOffset = 0.5f;

    /// <summary>The height of the range.</summary>
    public float MaxClampAmount = 23;

    public void StartTrackPlayer()
    {
        isTrackPlayer = true;
        Routines.EachFrame(() => !isAllCoresDestroyed, TrackPlayer);
    }

    private void TrackPlayer()
    {
        var (target, speed) = isTrackPlayer
            ? (Facing(Core.Instance.PlayerController.Position), TrackSpeed)
            : (Quaternion.Identity, NotTrackSpeed);
        headTransform.LocalRotation = Quaternion.Slerp(headTransform.LocalRotation, target, Maths.Clamp01(speed * Time.Delta));
    }

    private Quaternion Facing(Vector3 player)
    {
        var height = Math.Clamp(player.Y + TrackXOffset, 0, MaxClampAmount) / MaxClampAmount;
        return Rotation.Euler(
            -Maths.Lerp(TrackXOffset, TrackXMinus, height), -player.X * (TrackYOffset + height), 1.33f * player.X * height);
    }
}
