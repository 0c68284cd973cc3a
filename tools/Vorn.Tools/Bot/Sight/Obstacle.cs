using Vorn.Tools.Bot.Planning;

namespace Vorn.Tools.Bot.Sight;

/// <summary>A collider to keep away from: a wall, lava, a laser, a part of a boss.</summary>
internal sealed class Obstacle(Collider collider, Figure figure) : Hazard
{
    // The rays that feel for walls run a radius ahead of the cat's sides, so they reach root two radii from its centre.
    private const float FeelerReach = 0.4f;

    private const float ForeseenMargin = 0.12f, GuessedMargin = 0.35f, LeastMargin = 0.05f, LongestJump = 0.9f;

    private float _radius, _margin;
    private bool _isFixed, _isLava;

    public Collider Collider => collider;

    public Figure Figure => figure;

    public override bool IsLava => _isLava;

    public override bool IsFixed() => _isFixed;

    /// <summary>False when it is switched off and will stay so.</summary>
    public bool Look()
    {
        if (figure.Refreshed().Track is { StaysPut: true } track && !track.IsSolid(0))
            return false;
        var player = Core.Instance.PlayerController;
        bool isWall = player.death_mask.Contains(collider.Owner.Layer);
        _isLava = player.lawa_mask.Contains(collider.Owner.Layer) && collider.Owner.Tag != "Laser";
        _isFixed = !figure.HasChanged && figure.Track.StaysPut;
        _radius = (isWall ? CatSize.Cursor : CatSize.Body) + LeastMargin;
        _margin = (isWall ? CatSize.Cursor * FeelerReach : LeastMargin)
            + (_isFixed ? 0 : figure.HasChanged || figure.Track.IsGuessed ? GuessedMargin : ForeseenMargin);
        return true;
    }

    public override void Paint(IBrush brush, in Moment moment)
    {
        float grow = _radius + _margin * moment.Caution;
        if (_isFixed)
        {
            PaintBare(brush, 0, grow);
            return;
        }

        // What switches on or off must be left alone for the whole step to it and the whole step from it.
        var track = figure.Track;
        Matrix3x2 from = track.At(moment.Start), to = track.At(moment.End);
        float jump = figure.Travel(from, to);
        if (!figure.Matters(brush, from, grow + jump)
            || !track.IsSolid(moment.Ahead) && !track.IsSolid(moment.Ahead + 1.4f * moment.Length)
            && !track.IsSolid(MathF.Max(0, moment.Ahead - 1.4f * moment.Length)))
        {
            return;
        }

        int samples = jump < 0.1f ? 0 : Math.Min((int)(jump / LongestJump) + 1, 5);
        figure.Paint(brush, to, samples == 0 ? grow + jump : grow);
        for (int i = 0; i < samples; i++)
            figure.Paint(brush, i == 0 ? from : track.At(Maths.Lerp(moment.Start, moment.End, (float)i / samples)), grow);
    }

    /// <summary>Paints the collider itself at one instant, with no room for the cat.</summary>
    public void PaintBare(IBrush brush, float ahead, float grow)
    {
        var pose = figure.Track.At(_isFixed ? 0 : ahead);
        if (figure.Matters(brush, pose, grow) && figure.Track.IsSolid(ahead))
            figure.Paint(brush, pose, grow);
    }
}
