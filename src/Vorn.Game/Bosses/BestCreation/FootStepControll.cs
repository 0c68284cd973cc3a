/*
 * Turns the animation events of the host's entrance into step sounds with a short screen shake, an
 * impact sound and the start of his dialogue.
 */
namespace Vorn.Bosses.BestCreation;

/// <summary>Takes the animation events of the host's entrance.</summary>
public sealed class FootStepControll : Component
{
    private const float StepShake = 0.2f, ShakeLostPerFrame = 0.01f;

    public BestCreationHandler boss = null!;
    public AudioSource steps = null!;
    public AudioSource impact = null!;

    private Routine? _shake;

    public void PlayFootSound()
    {
        steps.Play();
        // Two shakes at once would both lower the same value and end it too soon.
        _shake?.Stop();
        _shake = StartRoutine(ScreenshakeMediator());
    }

    public void PlayImpact() => impact.Play();

    public void StartDavidDialogue() => boss.StartDavidDialogue();

    private static IEnumerator<WaitFor> ScreenshakeMediator()
    {
        var effect = Core.Instance.refs.Grayscale;
        // Falls from 0.2 by 0.01 a frame, so a shake lasts about 20 frames whatever the frame
        // rate.
        for (effect.screenShake = StepShake; effect.screenShake > 0; effect.screenShake -= ShakeLostPerFrame)
            yield return WaitFor.EndOfFrame;
    }
}
