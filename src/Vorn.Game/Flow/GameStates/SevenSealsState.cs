/*
 * Runs the hub on the shared special-level flow, with its own settings and the camera placed after
 * the control's Init.
 */
namespace Vorn.Flow.GameStates;

public sealed class SevenSealsState() : SpecialLevelState<SevenSealsController>(Windows.SEALS)
{
    protected override void Prepare(Core core)
    {
        if (!core.LR.IsSessionLoaded())
            core.LR.LoadGameSession();

        // Set after the session is loaded, so that LoadSettings, which comes next, finds the first
        // world.
        core.LR.CurrentWorldId = LevelsConstans.WORLD_FIRST;
    }

    protected override bool PlacesCameraLast => true;

    protected override void LogInit() => Log.Warning(">>>>>>>InitGC!!!");

    protected override void LoadSettings(LevelManager levels) => levels.LoadSevenSealsSettings();
}
