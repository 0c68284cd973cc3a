/*
 * Holds a script row's outgoing edges. Those marked Replic are the answers a player picks; the
 * rest are plain continuations.
 */
namespace Vorn.Dialogues.Graph;

public abstract class DialogueNode
{
    /// <summary>The node's line in its script.</summary>
    public int Index { get; init; }

    public List<DialogueConnection> OutConnections { get; } = [];

    public IEnumerable<DialogueConnection> Answers => OutConnections.Where(edge => edge.Replic);
}

public sealed class StartNode : DialogueNode;

public sealed class EndNode : DialogueNode;
