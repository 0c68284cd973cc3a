/*
 * One-shot events on the track's bound object: two switch it on or off, and the third forces its
 * PowHandler to finish.
 */
namespace Vorn.Cutscenes.Events;

public sealed class ActivateGameObjectEvent : SingleInGameEvent
{
    public override void OnExecute(SceneObject target) => target.SetActive(true);
}

public sealed class DeactivateGameObjectEvent : SingleInGameEvent
{
    public override void OnExecute(SceneObject target) => target.SetActive(false);
}

public sealed class StopPawsTrackingPlayerEvent : SingleInGameEvent
{
    public override void OnExecute(SceneObject target) => target.Require<PowHandler>().ForceFinish();
}
