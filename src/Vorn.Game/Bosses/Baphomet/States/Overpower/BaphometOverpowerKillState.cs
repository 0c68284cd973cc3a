/*
 * Ends the fight: stops the music, shuts down the phase and the cannon, and plays the final
 * timeline once the game is out of its death state.
 */
using Vorn.Bosses.Baphomet.Phases;
using Vorn.Bosses.Baphomet.Vornatron;

namespace Vorn.Bosses.Baphomet.States.Overpower;

public sealed class BaphometOverpowerKillState : BaphometState<BaphometBattleTransformationPhase>
{
    public AudioSource MusicSource = null!;
    public BaphometVornatronController VornatronController = null!;
    public PlayableDirectorController DirectorController = null!;
    public Timeline BaphometKillTimeline = null!;

    public override int ID => (int)BaphometBattleTransformationPhase.BattleTransformationStates.Kill;

    public override void Activate()
    {
        MusicSource.Stop();
        Phase.Deactivate();
        // True also destroys the shots in flight, so that they cannot hit anything during the
        // finale.
        VornatronController.Cannon.Deactivate(true);
        Feedback.Vibrate(VibrationConstants.BaphometVornatronKill);

        // A shot still in flight may win while the cat is dying, and its return would unlock the game under the finale.
        Routines.EachFrame(() => Core.Instance.SM.CurrentId == Flow.GameStates.States.DEATH, () => { }, PlayFinale);
    }

    private void PlayFinale()
    {
        var core = Core.Instance;
        // The callback completes the level; the lines after this call hide the player and the game
        // window without waiting for it.
        DirectorController.Play(BaphometKillTimeline, PlayableDirectorController.PlayParams.GetDefaultParams(), () =>
        {
            Phase.MusicSource.Stop();
            Boss.Handler.LevelComplete();
        });
        core.PlayerController.SetVisible(false, true);
        core.UI.HideWindow(Windows.GAME, 0);
    }
}
