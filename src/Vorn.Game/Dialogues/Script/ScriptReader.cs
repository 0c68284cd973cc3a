/*
 * Builds the graph in one pass over the rows, then ties jumps to labels. Three fields carry the
 * state between rows: _loose holds the edges still waiting for a target, _asking the node that may
 * take answers, and _label a label that has no line yet. A spoken line takes over the loose edges
 * and leaves one of its own, while a jump only writes a label name on them, so it may name a label
 * further down. The state is not reset, so a reader serves for one Read.
 */
using Vorn.Dialogues.Graph;

namespace Vorn.Dialogues.Script;

/// <summary>Builds the graph of a script. It throws on what it cannot read, and leaves holes to <see cref="ScriptRules"/>.</summary>
internal sealed class ScriptReader(ContentFile file, string script)
{
    private const string EndLabel = "end";

    private readonly DialogueBlueprint _graph = new(file);
    private readonly Dictionary<string, DialogueNode> _labels = [];

    // The edges that lead to whichever line is read next.
    private readonly List<DialogueConnection> _loose = [];
    /// <summary>
    /// Null after a label or a jump, where an answer would have no line to belong to.
    /// </summary>
    private DialogueNode? _asking;
    private string? _label;
    private int _line;

    public DialogueBlueprint Read()
    {
        // Registered up front, so a script can jump to "end" but cannot declare it as a label.
        _labels[EndLabel] = _graph.End;
        Leave(_graph.Start);
        foreach (var row in script.Split('\n', StringSplitOptions.TrimEntries))
        {
            // Blank and comment rows count too, so that errors and nodes carry the line of the
            // file, starting at 1.
            _line++;
            if (row.Length > 0 && row[0] != '#')
                ReadRow(row);
        }

        RefuseEmptyLabel();
        // Whatever still runs on after the last row finishes the dialogue.
        _loose.ForEach(edge => edge.Target = _graph.End);
        // Only edges without a target are looked up. An unknown label leaves null, which
        // ScriptRules reports as a missing edge.
        foreach (var edge in _graph.AllNodes.SelectMany(node => node.OutConnections))
            edge.Target ??= _labels.GetValueOrDefault(edge.Label ?? "");
        return _graph;
    }

    private void ReadRow(string row)
    {
        if (row.StartsWith("=="))
            ReadLabel(row[2..].Trim());
        else if (row.StartsWith("->"))
            ReadJump(row[2..].Trim());
        else if (row.StartsWith('>'))
            ReadAnswer(new ScriptLine(row[1..], file, _line, isAnswer: true));
        else
            ReadLine(new ScriptLine(row, file, _line));
    }

    private void ReadLabel(string label)
    {
        RefuseEmptyLabel();
        if (label.Length == 0 || _labels.ContainsKey(label))
            throw Error($"the label '{label}' is empty or taken");

        // Running on into a label is nearly always one branch spilling into the next, so it takes a jump.
        if (_graph.Nodes.Count > 0)
            _loose.Clear();
        (_label, _asking) = (label, null);
    }

    private void ReadJump(string label)
    {
        RefuseEmptyLabel();
        if (_loose.Count == 0)
            throw Error("nothing leads to this jump");
        foreach (var edge in _loose)
            (edge.Label, edge.Line) = (label, _line);
        _loose.Clear();
        _asking = null;
    }

    private void ReadLine(ScriptLine line)
    {
        if (line.Label is not null || line.Sound is not null)
            throw Error("only an answer takes '->' or [sound]; after a line, the jump has a row of its own");

        var node = new DialogueTextNode
        {
            Index = _line,
            SpeakerId = line.Speaker,
            ShowSpeaker = !line.Unseen,
            Texts = line.Text.Split('|', StringSplitOptions.TrimEntries),
            FormatedTextAsset = line.Formatter,
            NodeAction = line.Action,
        };
        _graph.Nodes.Add(node);
        if (_label is not null)
            _labels[_label] = node;
        _label = null;
        _loose.ForEach(edge => edge.Target = node);
        _loose.Clear();
        Leave(node);
    }

    private void ReadAnswer(ScriptLine line)
    {
        if (_asking is null || line.Formatter is not null)
            throw Error("an answer follows the line that asks, and takes no [format]");
        // The first answer replaces the plain edge that Leave gave the asking node. That edge is
        // the only loose one at this moment, so the list can be cleared whole. Later answers find
        // nothing to remove and keep the earlier ones loose.
        if (_asking.OutConnections.RemoveAll(edge => !edge.Replic) > 0)
            _loose.Clear();

        var answer = new DialogueConnection
        {
            Index = _asking.OutConnections.Count,
            Line = _line,
            Label = line.Label,
            Replic = true,
            Text = line.Text,
            SpeakerId = line.Speaker,
            ShowSpeaker = !line.Unseen,
            NodeAction = line.Action,
            ClickAudioClip = line.Sound,
        };
        _asking.OutConnections.Add(answer);
        if (line.Label is null)
            _loose.Add(answer);
    }

    /// <summary>
    /// Gives the node an edge to whatever comes next and makes it the one that answers attach to.
    /// The start node gets this as well, so a dialogue may open with answers.
    /// </summary>
    private void Leave(DialogueNode node)
    {
        var edge = new DialogueConnection { Line = _line };
        node.OutConnections.Add(edge);
        _loose.Add(edge);
        _asking = node;
    }

    private void RefuseEmptyLabel()
    {
        if (_label is not null)
            throw Error($"the label '{_label}' needs a spoken line under it");
    }

    private ContentException Error(string message) => new(file.Path, _line, message);
}
