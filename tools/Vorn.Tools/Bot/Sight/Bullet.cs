/*
 * Predicts where a bullet will be from how it changed between two looks. Look has to run before
 * Paint: it stores place, heading and speed, and derives the rates of turn and acceleration. Paint
 * then covers the way between the start and the end of a moment with one capsule, using At for
 * both ends.
 */
using Vorn.Tools.Bot.Planning;

namespace Vorn.Tools.Bot.Sight;

/// <summary>A round bullet of a pattern. There may be thousands, so they are followed more cheaply than other obstacles.</summary>
internal sealed class Bullet(FeskBullet bullet, Collider collider) : Hazard
{
    private const float Margin = 0.25f, SecondsOfTurn = 0.6f, SecondsOfSurprise = 0.25f;

    private Vector2 _position, _direction;
    private float _radius, _speed, _acceleration, _turn, _heading, _seenAt;
    private bool _hangs;

    public void Look(bool wasSeenLastTime)
    {
        float seconds = Time.Now - _seenAt;
        var bounds = collider.Bounds;
        // A jump longer than the last speed explains is treated as a new flight, with both rates
        // zero. At speed 10 and 0.02 seconds the limit is 0.2 + 0.5 = 0.7.
        bool isSameFlight = wasSeenLastTime && seconds > 0
            && Vector2.Distance(bounds.Center, _position) < MathF.Abs(_speed) * seconds + 0.5f;
        _turn = isSameFlight ? Maths.DeltaAngle(_heading, bullet.Heading) / seconds : 0;
        _acceleration = isSameFlight ? (bullet.Speed - _speed) / seconds : 0;
        (_position, _direction, _radius) = (bounds.Center, bullet.Transform.Up.XY, bounds.Size.X / 2 + CatSize.Body);
        (_speed, _heading, _seenAt, _hangs) = (bullet.Speed, bullet.Heading, Time.Now, bullet.Velocity == Vector3.Zero);
    }

    public override void Paint(IBrush brush, in Moment moment)
    {
        // The place of a turning bullet is less certain, so its margin doubles over the first
        // second ahead, from 0.25 to 0.5 at full caution.
        float grown = _radius + Margin * moment.Caution * (_turn == 0 ? 1 : 1 + MathF.Min(moment.Ahead, 1));
        if (_hangs)
        {
            // A bullet at rest may set off at its stored speed, so the first 0.25 seconds of that
            // are covered too: 2 units at speed 8.
            var lunge = _direction * (_speed * MathF.Min(moment.End, SecondsOfSurprise));
            if (brush.Cares(_position, lunge.Length() + grown))
                brush.Capsule(_position, _position + lunge, grown);
            return;
        }

        Vector2 from = At(moment.Start), to = At(moment.End);
        if (brush.Cares(from, Vector2.Distance(from, to) + grown))
            brush.Capsule(from, to, grown);
    }

    private Vector2 At(float ahead)
    {
        if (_turn == 0)
            return _position + _direction * Flown(ahead);
        // The curve becomes two straight pieces, one at half the angle turned and one along the
        // final heading. At a turn of 90 per second, those are 27 and 54 once the 0.6 seconds are
        // used up.
        float turning = MathF.Min(ahead, SecondsOfTurn);
        return _position + _direction.Rotated(_turn * turning / 2) * Flown(turning)
            + _direction.Rotated(_turn * turning) * (Flown(ahead) - Flown(turning));
    }

    private float Flown(float seconds) => (_speed + _acceleration * seconds / 2) * seconds;
}
