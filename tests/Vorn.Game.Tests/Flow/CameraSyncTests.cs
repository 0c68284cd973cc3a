/*
 * Gives the general camera values that differ from the defaults, copies them onto the overlay
 * camera, and checks the copy first and then the reset of both.
 */
using Vorn.Game.Tests.Player;

namespace Vorn.Game.Tests.Flow;

public sealed class CameraSyncTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_camera_takes_the_others_view_and_by_default_its_place_and_nothing_from_a_missing_stand_in(bool ignorePos)
    {
        using var game = new Playground();
        var (general, overlay) = (game.Core.refs.GeneralCamera, game.Core.refs.OverlayCamera);
        var kept = overlay.Transform.Position;
        (general.Transform.Position, general.Orthographic, general.OrthographicSize, general.FieldOfView) =
            (new Vector3(5, 6, -30), false, 7, 45);

        // One case leaves the last argument out, so the default, which copies the position too, is
        // tested as well.
        if (ignorePos)
            game.Core.SyncCameraFrom(overlay, general, true);
        else
            game.Core.SyncCameraFrom(overlay, general);

        // A null source must leave the overlay as the copy above made it.
        game.Core.SyncCameraWithEmulator(overlay, null);
        Assert.Equal((ignorePos ? kept : new Vector3(5, 6, -30), false, 7f, 45f),
            (overlay.Transform.Position, overlay.Orthographic, overlay.OrthographicSize, overlay.FieldOfView));

        game.Core.ResetGameCameraDefaults();
        Assert.Equal((true, 16f, true, 16f), (general.Orthographic, general.OrthographicSize, overlay.Orthographic, overlay.OrthographicSize));
    }
}
