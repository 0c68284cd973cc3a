/*
 * Predicts a collider's placement by walking from its object up to the root. Of multiplies the
 * local poses twice, once as they are and once as the running movers will have set them, and hands
 * the difference to Outlook.
 */
namespace Vorn.Levels.Motions;

/// <summary>Tells where the movers on a collider's object and above it are taking it.</summary>
public static class Forecast
{
    /// <summary>
    /// Stopped movers count here too, whereas Of leaves them out.
    /// </summary>
    public static bool Moves(Collider collider)
    {
        for (var link = collider.Owner; link != null; link = link.Parent)
        {
            if (link.Get<Mover>() != null)
            {
                return true;
            }
        }
        return false;
    }

    public static Outlook Of(Collider collider, float ahead)
    {
        // A collider that Blink has switched off may be back by then, so the pose's Solid decides
        // further down.
        var solid = collider.Owner.ActiveInHierarchy && (collider.Enabled || collider.Get<Blink>() != null);
        var present = Matrix3x2.Identity;
        var future = Matrix3x2.Identity;
        for (var link = collider.Owner; link != null; link = link.Parent)
        {
            var pose = Pose.Of(link.Transform);
            present *= pose.Matrix;
            for (var i = 0; i < link.Components.Count; i++)
            {
                if (link.Components[i] is Mover { IsRunning: true } mover)
                {
                    // Movers on one object share the pose, each overwriting its own part.
                    mover.Place(ref pose, ahead);
                }
            }
            future *= pose.Matrix;
            solid &= pose.Solid;
        }

        // A shape shrunk to nothing has no inverse, and touches nothing.
        return Matrix3x2.Invert(future, out var fromFuture)
            ? new Outlook(collider, solid, fromFuture * present)
            : new Outlook(collider, false, Matrix3x2.Identity);
    }
}
