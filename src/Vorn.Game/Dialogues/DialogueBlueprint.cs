using Vorn.Dialogues.Graph;
using Vorn.Dialogues.Script;

namespace Vorn.Dialogues;

/// <summary>A conversation: the graph of one script file (docs/dialogues.md).</summary>
[AssetFile(".dialogue")]
public sealed class DialogueBlueprint(ContentFile file) : IChecked
{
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
        foreach (var speaker in dialogue.Nodes.Select(node => node.SpeakerId).Distinct())
            DialogueSpeaker.Find(speaker);
        return dialogue;
    }

    public static DialogueBlueprint Parse(ContentFile file, string script) => new ScriptReader(file, script).Read();

    public void Check(ContentCheck check)
    {
        foreach (var (line, problem) in ScriptRules.Problems(this))
            check.Report(file.Path, line, problem);
    }
}
