/*
 * One-shot events that ignore the bound target and act through the shared Core, on the player's
 * freeze or the vibration.
 */
namespace Vorn.Cutscenes.Events;

public sealed class FreezePlayerEvent : SingleInGameEvent
{
    public override void OnExecute(SceneObject target) => Core.Instance.PlayerController.Freeze();
}

public sealed class UnFreezePlayerEvent : SingleInGameEvent
{
    public override void OnExecute(SceneObject target) => Core.Instance.PlayerController.UnFrezze();
}

public sealed class VibrateEvent : SingleInGameEvent
{
    public string VibrationEventName = "";

    /// <summary>
    /// Without a Core the vibration is skipped.
    /// </summary>
    public override void OnExecute(SceneObject target) => Core.Existing?.Vibration.Vibrate(VibrationEventName);
}
