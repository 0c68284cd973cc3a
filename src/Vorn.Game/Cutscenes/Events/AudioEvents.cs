/*
 * Timeline events for the bound object's AudioSource: one moves its volume frame by frame, the
 * other switches its clip once.
 */
namespace Vorn.Cutscenes.Events;

public sealed class ChangeAudioVolumeEvent : TimedInGameEvent
{
    public float ToAmount = 1;

    /// <summary>The seconds from silence to full volume.</summary>
    public float Duration = 1;

    public override void OnExecute(SceneObject target)
    {
        var source = target.Require<AudioSource>();
        // With Duration 2, a 0.1-second frame moves the volume by 0.05, stopping at ToAmount.
        source.Volume = Maths.MoveTowards(source.Volume, ToAmount, Time.Delta / Duration);
    }
}

public sealed class SwitchAudioSourceClipEvent : SingleInGameEvent
{
    [Authored] public AudioClip ToClip = null!;
    public float Duration = 1;

    public override void OnExecute(SceneObject target) =>
        CoreUtils.SwitchAudioSourceClip(target.Require<AudioSource>(), ToClip, Duration);
}
