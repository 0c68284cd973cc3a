namespace Vorn.Engine.Numerics;

/// <summary>The run's seeded source of chance.</summary>
public static class Chance
{
    /// <summary>A second source, for what is only seen or heard: drawing from it never changes the course of play.</summary>
    public static RandomSource Cosmetic => Runtime.Current.Looks;

    public static float Value => Runtime.Current.Rules.Value;

    public static Vector2 InsideCircle => Runtime.Current.Rules.InsideCircle;

    /// <summary>The upper bound is left out.</summary>
    public static int Range(int min, int max) => Runtime.Current.Rules.Range(min, max);

    public static float Range(float min, float max) => Runtime.Current.Rules.Range(min, max);

    public static float Range(Span span) => Runtime.Current.Rules.Range(span);

    public static T Pick<T>(IReadOnlyList<T> items) => Runtime.Current.Rules.Pick(items);
}
