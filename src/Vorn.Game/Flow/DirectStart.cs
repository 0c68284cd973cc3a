/*
 * Takes the place of the usual first state when the game is started in a chosen scene. Enter loads
 * the session and installs a game control, then picks the route by scene name: the tutorial, hub
 * and runner go in through their own states, the key scene through its state alone, and other
 * scenes through EnterLevel.
 */
namespace Vorn.Flow;

/// <summary>A start in a chosen scene, with the world and chain slot that the scene would have in a run.</summary>
public sealed record DirectStart(string Scene, bool AsRun)
{
    internal void Enter(Core core)
    {
        core.LR.LoadGameSession();
        // Core has no control before this, and ReplaceControl leaves Init to its caller.
        core.ReplaceControl(new GameControl());
        core.GC.Init();
        switch (Scene)
        {
            case LevelsConstans.LEVEL_TUTORIAL:
                core.LM.LoadAndEnter(Scene, States.TUTORIAL);
                break;
            case LevelsConstans.LEVEL_SEVEN_SEALS:
                core.LM.LoadAndEnter(Scene, States.SEVEN_SEALS);
                break;
            case LevelsConstans.LEVEL_BONUS_RIC:
                core.LM.LoadAndEnter(Scene, States.RICK);
                break;
            case LevelsConstans.LEVEL_KEY:
                core.LR.CurrentWorldId = LevelsConstans.WORLD_INNERWORLD;
                core.LM.CurrentLevelID = LevelsConstans.BOSS_LEVEL_ID;
                core.SM.SwitchState(States.GET_KEY);
                break;
            default:
                // The session is moved to the scene's slot before the level loads.
                core.LM.CurrentLevelID = core.LR.MoveTo(Scene);
                EnterLevel(core);
                break;
        }
    }

    private void EnterLevel(Core core)
    {
        // A plain start loads at once; one that plays as a run shows the episode card and enters
        // the game state first.
        if (!AsRun)
        {
            core.LM.LoadLevel(Scene);
            return;
        }

        EpisodeCard.Show(core, () =>
        {
            core.SM.SwitchState(States.GAME);
            core.LM.LoadLevel(Scene);
        });
    }
}
