using Vorn.Game.Tests.Flow;
using Vorn.Tools;

namespace Vorn.Game.Tests.Bosses;

internal static class BossArena
{
    extension(HeadlessGame game)
    {
        /// <summary>Waits until the boss level plays and gives its handler, with a cat that nothing hurts.</summary>
        public T Arena<T>() where T : Component
        {
            game.UntilPlaying();
            Core.Instance.PlayerController.IgnoreDamage = true;
            return Stage.Find<T>()!;
        }
    }
}
