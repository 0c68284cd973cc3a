namespace Vorn.Cutscenes;

/// <summary>A timeline clip that holds its director until a dialogue ends. It belongs where that dialogue starts.</summary>
public sealed class PauseDirectorWhileDialogActivePA : TimelineClip, IDialoguesListener
{
    public override void OnEnter()
    {
        Director.Pause();
        Core.Instance.DialoguesManager.RegisterListener(this);
    }

    public override void OnStop() => Core.Existing?.DialoguesManager.UnregisterListener(this);

    public void OnDialogStarted(DialogueBlueprint dialogue) { }

    public void OnDialogEnded(DialogueBlueprint dialogue)
    {
        OnStop();
        if (Director.Exists)
            Director.Resume();
    }
}
