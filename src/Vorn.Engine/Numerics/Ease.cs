/*
 * Shapes a share of time into a share of the way. Apply pins both ends and derives the Out and
 * InOut forms from the In curve of the same family, so the order of the enum is part of the
 * arithmetic. Back and Elastic can leave 0 to 1 on the way.
 */
namespace Vorn.Engine.Numerics;

/// <summary>The ways from 0 to 1. After the first three they come in threes, which <see cref="Easing"/> relies on.</summary>
public enum Ease
{
    Linear, Smooth, Step,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InExpo, OutExpo, InOutExpo,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}

/// <summary>Evaluates an <see cref="Ease"/>.</summary>
public static class Easing
{
    public static float Apply(this Ease ease, float t)
    {
        // OutQuad is 7, so its variant is 1 and its family is 7 - 1, InQuad.
        int variant = (int)ease % 3;
        var family = ease - variant;
        // The ends are pinned because some curves miss them: InExpo would give about 0.001 at 0.
        // OutQuad at 0.25 is 1 - 0.75 * 0.75, or 0.4375.
        return t <= 0 ? 0 : t >= 1 ? 1 : ease switch
        {
            Ease.Linear => t,
            Ease.Smooth => t * t * (3 - 2 * t),
            Ease.Step => 0,
            _ when variant == 0 => In(family, t),
            _ when variant == 1 => 1 - In(family, 1 - t),
            _ => t < 0.5f ? In(family, 2 * t) / 2 : 1 - In(family, 2 - 2 * t) / 2,
        };
    }

    private static float In(Ease family, float t) => family switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InExpo => MathF.Pow(2, 10 * t - 10),
        Ease.InBack => t * t * (2.7f * t - 1.7f),
        Ease.InElastic => MathF.Pow(2, 10 * t - 10) * MathF.Cos((1 - t) * 6.5f * MathF.PI),
        _ => t * t * MathF.Abs(MathF.Cos((1 - t) * 3.5f * MathF.PI)),
    };
}
