/*
 * Begins a headless game and runs it until the player has control and the state is GAME, so a
 * derived test can act on the windows at once.
 */
using Vorn.Flow;
using Vorn.Flow.GameStates;
using Vorn.Tools;
using Vorn.Views;

namespace Vorn.Game.Tests.Views;

/// <summary>Starts the game in a level, for tests of the windows over it.</summary>
public abstract class WindowTest
{
    protected static Core Core => Core.Instance;

    protected static int Lives => Core.PlayerController.Lifes;

    /// <summary>
    /// The caller owns the game returned and must dispose it.
    /// </summary>
    protected static HeadlessGame Play(string scene = "level_002", int seed = 1)
    {
        var game = new HeadlessGame(seed).Begin(scene);
        game.Until(() => Core.HasControl && Core.SM.CurrentId == States.GAME);
        return game;
    }

    protected static T Part<T>(UIWindowBase window, string path) where T : Component => window.Owner.Child(path)!.Require<T>();
}
