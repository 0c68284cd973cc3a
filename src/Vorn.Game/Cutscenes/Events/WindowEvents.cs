/*
 * One-shot events that open or close a window, start a dialogue or play a video through Core,
 * ignoring the bound target.
 */
namespace Vorn.Cutscenes.Events;

public sealed class ShowUIWindowEvent : SingleInGameEvent
{
    public Windows Window;

    public override void OnExecute(SceneObject target) => Core.Existing?.UI.ShowWindow(Window);
}

public sealed class HideUIWindowEvent : SingleInGameEvent
{
    public Windows Window;

    public override void OnExecute(SceneObject target) => Core.Existing?.UI.HideWindow(Window, 0);
}

public sealed class StartDialogueEvent : SingleInGameEvent
{
    [Authored] public DialogueBlueprint Dialogue = null!;

    /// <summary>
    /// No end callback is passed, so this event does not hold the timeline;
    /// PauseDirectorWhileDialogActivePA does that.
    /// </summary>
    public override void OnExecute(SceneObject target) => Core.Instance.DialoguesManager.StartDialog(Dialogue, null);
}

public sealed class PlayVideoEvent : SingleInGameEvent
{
    [Authored] public VideoClip VideoClip = null!;
    public VideoPlayerManager.PlayVideoParams Params = new();

    /// <summary>
    /// Null again: nothing here reacts when the video ends.
    /// </summary>
    public override void OnExecute(SceneObject target) => Core.Instance.refs.VideoPlayer.Play(VideoClip, Params, null);
}
