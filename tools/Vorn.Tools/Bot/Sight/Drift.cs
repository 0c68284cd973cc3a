using Vorn.Levels.Motions;

namespace Vorn.Tools.Bot.Sight;

/// <summary>Guesses where an object is going from how it has just moved.</summary>
internal sealed class Drift
{
    private const float FastestSpeed = 150, SecondsToSettle = 2.5f, ShortestTrust = 0.35f, TrustPerSteadySecond = 4;

    private Pose _last;
    private Vector2 _velocity, _growth;
    private float _spin, _seenAt = float.NaN, _steadyFor, _movedAt = float.NegativeInfinity;

    /// <summary>It has moved so lately that it may well move again.</summary>
    public bool IsRestless => _seenAt - _movedAt < SecondsToSettle;

    public void Note(in Pose pose, bool wasSeenLastTime)
    {
        float seconds = Time.Now - _seenAt;
        if (!wasSeenLastTime)
        {
            (_velocity, _growth, _spin, _steadyFor) = (default, default, 0, 0);
        }
        else if (seconds > 0)
        {
            var velocity = (pose.Position - _last.Position) / seconds;
            float spin = Maths.DeltaAngle(_last.Angle, pose.Angle) / seconds;
            bool isSteady = Vector2.Distance(velocity, _velocity) <= 0.02f * velocity.Length()
                && MathF.Abs(spin - _spin) <= 0.02f * MathF.Abs(spin);
            _steadyFor = isSteady ? _steadyFor + seconds : 0;
            (_velocity, _spin) = (velocity.Length() < FastestSpeed ? velocity : default, spin);
            _growth = (pose.Scale - _last.Scale) / seconds;
            _movedAt = pose == _last ? _movedAt : Time.Now;
        }
        (_last, _seenAt) = (pose, Time.Now);
    }

    /// <summary>The longer a motion has been steady, the longer it is taken to go on.</summary>
    public void Place(ref Pose pose, float ahead)
    {
        float seconds = MathF.Min(ahead, ShortestTrust + _steadyFor * TrustPerSteadySecond);
        pose.Position += _velocity * seconds;
        pose.Angle += _spin * seconds;
        pose.Scale += _growth * MathF.Min(ahead, ShortestTrust);
    }
}
