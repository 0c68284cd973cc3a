using Vorn.Dialogues.Graph;
using Vorn.Dialogues.Script;

namespace Vorn.Dialogues;

/// <summary>A conversation: the graph of one script file (docs/dialogues.md).</summary>
[AssetFile(".dialogue")]
public sealed class DialogueBlueprint(ContentFile file) : IChecked, IWarmable
{
    private List<DialogueSpeaker> _speakers = [];

    public string Name => file.Name;

    public StartNode Start { get; } = new();

    public EndNode End { get; } = new();

    /// <summary>The spoken lines, in the order written.</summary>
    public List<DialogueTextNode> Nodes { get; } = [];

    public IEnumerable<DialogueNode> AllNodes => [Start, .. Nodes, End];

    public static DialogueBlueprint Load(ContentFile file)
    {
        // Asking for the speakers now has their portraits and voices made while the scene loads.
        var dialogue = Parse(file, file.Text);
        dialogue._speakers = [.. dialogue.Nodes.Select(node => node.SpeakerId).Distinct().Select(DialogueSpeaker.Find).OfType<DialogueSpeaker>()];
        return dialogue;
    }

    /// <summary>A portrait is made anew in each level, and its pictures must be ready by the speaker's first line.</summary>
    void IWarmable.Warm()
    {
        foreach (var speaker in _speakers)
        {
            ((IWarmable)speaker.Portrait).Warm();
            (speaker.Voice as IWarmable)?.Warm();
        }
    }

    public static DialogueBlueprint Parse(ContentFile file, string script) => new ScriptReader(file, script).Read();

    public void Check(ContentCheck check)
    {
        foreach (var (line, problem) in ScriptRules.Problems(this))
            check.Report(file.Path, line, problem);
    }
}
