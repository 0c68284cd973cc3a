namespace Vorn.Bosses.BestCreation;

// Following the cat: one fist aims at it on either side of the floor, and in the middle both line up to clap.
public sealed partial class BestCreationFists
{
    /// <summary>How far a side's zone reaches beyond its fist's range.</summary>
    private const float ZoneMargin = 4;

    /// <summary>Seconds that the cat must stay in the other kind of zone before the pose changes.</summary>
    public float switchTime = 1;

    private float timerSwitch;
    private FistState _curState, _nextState;

    private enum FistState
    {
        UP,
        SMASH,
    }

    private float LeftPost => l_fist.border_x.Y;

    private float RightPost => r_fist.border_x.X;

    private BestCreationFistObserver? FistNear(float x) =>
        x <= LeftPost + ZoneMargin ? l_fist : x >= RightPost - ZoneMargin ? r_fist : null;

    private void TrackPlayer()
    {
        var cat = Cat;
        var near = FistNear(cat.X);
        if (!isFistsLocked)
            timerSwitch -= Time.Delta;

        _nextState = near is null ? FistState.SMASH : FistState.UP;
        if (_curState == FistState.SMASH && near is not null)
            SetFullDetectTimer();

        if (_curState == _nextState)
            timerSwitch = switchTime;
        else if (timerSwitch <= 0)
            (isFistsLocked, _curState) = (true, _nextState);

        Steer(l_fist, LeftPost, near, cat);
        Steer(r_fist, RightPost, near, cat);
    }

    private void Steer(BestCreationFistObserver fist, float post, BestCreationFistObserver? near, Vector3 cat)
    {
        if (_curState == FistState.SMASH)
            fist.SetSmashPosition(cat.Y);
        else if (fist == near)
            fist.SetPosition(cat.X, cat.Y);
        else
            fist.SetFreeFollowPos(cat.Y, post);
        fist.UpdFists();
    }
}
