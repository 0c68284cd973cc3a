namespace Vorn.Tools.Bot.Planning;

/// <summary>
/// Takes the shapes that a hazard or a goal covers: a <see cref="Raster"/> to plan, a <see cref="Probe"/> to check a plan.
/// </summary>
internal interface IBrush
{
    /// <summary>False when nothing within this circle matters, so that it need not be worked out.</summary>
    bool Cares(Vector2 center, float radius);

    void Capsule(Vector2 from, Vector2 to, float radius);

    /// <summary>What the rings enclose (or all that they do not), grown by <paramref name="grow"/>.</summary>
    void Polygon(Vector2[][] rings, in Matrix3x2 toWorld, bool inverted, float grow);
}
