/*
 * Looks for the problems that ScriptReader lets through: edges without a target, lines that cannot
 * be reached or cannot finish, unknown speakers and texts too long for the panel. Each check
 * yields pairs of line and message, and Problems joins them check by check, not sorted by line.
 * The two checks of the flow rest on Reach, which follows the edges from a node.
 */
using Vorn.Dialogues.Graph;

namespace Vorn.Dialogues.Script;

/// <summary>What <c>check</c> asks of a dialogue.</summary>
public static class ScriptRules
{
    public const int MaxAnswers = 3;
    private const int MaxLineLength = 140;
    private const int MaxAnswerLength = 60;

    public static IEnumerable<(int Line, string Problem)> Problems(DialogueBlueprint dialogue) =>
        [.. MissingEdges(dialogue), .. Unreachable(dialogue), .. DeadEnds(dialogue), .. Speakers(dialogue), .. Overflows(dialogue)];

    /// <summary>
    /// An edge without a label was cut off when the reader met a label row; one with a label names
    /// something that was not declared.
    /// </summary>
    private static IEnumerable<(int, string)> MissingEdges(DialogueBlueprint dialogue) =>
        from edge in dialogue.AllNodes.SelectMany(node => node.OutConnections)
        where edge.Target is null
        select (edge.Line, edge.Label is null
            ? "missing edge: this runs into a label; say where it leads with '->'"
            : $"missing edge: there is no label '{edge.Label}'");

    /// <summary>
    /// The search begins at the start node, so lines that lead only to each other are reported too.
    /// </summary>
    private static IEnumerable<(int, string)> Unreachable(DialogueBlueprint dialogue) =>
        dialogue.Nodes.Except(Reach(dialogue.Start)).Select(node => (node.Index, "nothing leads to this line"));

    /// <summary>
    /// Lines that can reach a missing edge are left out, since that edge is reported already. Only
    /// the first stuck line is named: if 3 leads to 4 and 4 back to 3, both are stuck, and 3 stands
    /// for the loop.
    /// </summary>
    private static IEnumerable<(int, string)> DeadEnds(DialogueBlueprint dialogue) =>
        dialogue.Nodes
            .Where(node => !Reach(node).Any(next => next is EndNode || next.OutConnections.Exists(edge => edge.Target is null)))
            .Take(1)
            .Select(node => (node.Index, "dead end: the dialogue cannot finish from here"));

    private static IEnumerable<(int, string)> Speakers(DialogueBlueprint dialogue) =>
        dialogue.Nodes.Select(node => (Line: node.Index, node.SpeakerId))
            .Concat(dialogue.AllNodes.SelectMany(node => node.Answers).Select(answer => (answer.Line, answer.SpeakerId)))
            .Where(said => said.SpeakerId != "" && DialogueSpeaker.Find(said.SpeakerId) is null)
            .Select(said => (said.Line, $"unknown speaker: there is no {said.SpeakerId}.speaker.yaml"));

    private static IEnumerable<(int, string)> Overflows(DialogueBlueprint dialogue)
    {
        foreach (var node in dialogue.Nodes.Where(node => node.Texts.Any(text => text.Length > MaxLineLength)))
            yield return (node.Index, $"a line holds at most {MaxLineLength} characters");
        foreach (var answer in dialogue.AllNodes.SelectMany(node => node.Answers))
        {
            // Indexes start at 0, so index 3 is the fourth answer. Testing for equality reports a
            // node once, however many more follow.
            if (answer.Index == MaxAnswers)
                yield return (answer.Line, $"too many answers: the panel holds {MaxAnswers}");
            if (answer.Text.Length is 0 or > MaxAnswerLength)
                yield return (answer.Line, $"an answer holds 1 to {MaxAnswerLength} characters");
        }
    }

    /// <summary>
    /// The result includes the starting node. Edges without a target are passed over, and the seen
    /// set stops loops from running forever.
    /// </summary>
    private static HashSet<DialogueNode> Reach(DialogueNode from)
    {
        HashSet<DialogueNode> seen = [];
        Stack<DialogueNode> open = new([from]);
        while (open.TryPop(out var node))
        {
            if (!seen.Add(node))
                continue;
            foreach (var next in node.OutConnections.Select(edge => edge.Target).OfType<DialogueNode>())
                open.Push(next);
        }

        return seen;
    }
}
