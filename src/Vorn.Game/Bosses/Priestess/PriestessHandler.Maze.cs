/*
 * Runs the maze step: it shows the maze's shot, gives the gates their sounds and waits for the end
 * trigger. Reaching that trigger holds the player and whites out the screen, and the Dialogue step
 * begins behind the white.
 */
namespace Vorn.Bosses.Priestess;

// The maze and its gates.
public sealed partial class PriestessHandler
{
    private const float WhiteOutSeconds = 1.5f;

    [Authored] public TriggerElement firstPartEndTrigger = null!;
    [Authored] public SimpleRelay GatesRelay = null!;
    [Authored] public AudioSource GatesSource = null!;
    [Authored] public AudioClip GatesStartOpenClip = null!;
    [Authored] public AudioClip GateOpenLoopClip = null!;
    [Authored] public AudioClip GateAfterOpenLoopClip = null!;
    [Authored] public AudioClip FirstPartCompleteClip = null!;

    private void InitFirstPart()
    {
        Log.Info("<color=red>InitFirstPart</color>");
        ShowShot(Shot.Maze);
        firstPartEndTrigger.OnTriggerEnter += FirstPartComplete;
        GatesRelay.OnRelayTriggered.Add(ListenToGates);
    }

    private void ListenToGates()
    {
        // The observer is looked up when the relay fires, not at set-up. Its actions are assigned
        // rather than added, so a repeated relay doesn't double the sounds.
        var gates = GatesRelay.anim!.Require<AnimationFinishEventObserver>();
        gates.OnStartedAction = () =>
        {
            OneShotSource.PlayOneShot(GatesStartOpenClip);
            CoreUtils.SwitchAudioSourceClip(GatesSource, GateOpenLoopClip);
        };
        gates.OnFinishedAction = () => CoreUtils.SwitchAudioSourceClip(GatesSource, GateAfterOpenLoopClip);
    }

    private void FirstPartComplete()
    {
        firstPartEndTrigger.OnTriggerEnter -= FirstPartComplete;
        HoldPlayer();
        GatesSource.Stop();
        OneShotSource.PlayOneShot(FirstPartCompleteClip);
        fade.StartFadeIn(White, WhiteOutSeconds, 1, 0);
        // This wait matches the length of the fade-in, 1.5 seconds, so change both together or the
        // switch of step will show.
        Routines.Wait(WhiteOutSeconds, () =>
        {
            Log.Error("switch to cultists!");
            SwitchLevelStep((int)Step.Dialogue);
            fade.StartFadeOut(WhiteOutSeconds, 0);
        });
    }
}
