/*
 * Gives the fight's phases their typed boss, a group of waits that is cleared on deactivation and
 * destruction, and the shared start of a cut scene.
 */
namespace Vorn.Bosses.Baphomet.Phases;

/// <summary>An act of this fight. Its waits end with it.</summary>
public abstract class BaphometPhase : BossBasePhase
{
    protected BaphometAnimationHandler Boss { get; private set; } = null!;

    protected RoutineGroup Routines { get; } = new();

    protected static Core core => Core.Instance;

    public override void Init(BossBase boss)
    {
        // Set before the base runs, so code called from there can use Boss; the cast throws for a
        // boss of another type.
        Boss = (BaphometAnimationHandler)boss;
        base.Init(boss);
    }

    public override void Deactivate()
    {
        Routines.StopAll();
        base.Deactivate();
    }

    protected override void OnDeactivate() { }

    protected override void OnDestroy() => Routines.StopAll();

    protected static void BeginCutScene(float shake)
    {
        // The reset comes first, or it would cancel the shake started below.
        core.refs.ResetFadeAndShake();
        BlockPause();
        core.PlayerController.Freeze();
        core.UI.HideWindow(Windows.GAME, 0);
        Feedback.Shake(shake, 1);
    }

    protected static void BlockPause() => core.GC.canPause = false;
}
