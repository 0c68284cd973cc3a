/*
 * Takes one script row apart in the constructor: tags are cut out, the rest is split by a pattern
 * into speaker, text and label, and then the tags are applied in row order. ScriptReader turns the
 * resulting properties into a node or an answer edge. A row that does not fit is thrown as a
 * ContentException with its file and line.
 */
using System.Text.RegularExpressions;
using Vorn.Dialogues.Graph;

namespace Vorn.Dialogues.Script;

/// <summary>
/// One spoken row of a script, taken apart: <c>Speaker: text -> label [tag value]</c>. An answer may leave the speaker
/// out, and then whoever spoke last stays in view while it waits.
/// </summary>
internal sealed partial class ScriptLine
{
    private readonly ContentFile _file;
    private readonly int _line;

    public ScriptLine(string row, ContentFile file, int line, bool isAnswer = false)
    {
        (_file, _line) = (file, line);
        // Tags go before the match, since the label runs to the end of the row and would swallow
        // them. "Bob: Hi -> shop [unseen]" gives the speaker Bob, the text "Hi" and the label
        // "shop".
        var parts = Spoken().Match(Tag().Replace(row, "").Trim());
        if (!parts.Success || (!isAnswer && !parts.Groups["speaker"].Success))
            throw Error("expected 'Speaker: text'");

        Speaker = parts.Groups["speaker"].Value;
        Text = parts.Groups["text"].Value.Trim();
        Label = parts.Groups["label"] is { Success: true } label ? label.Value : null;
        foreach (Match tag in Tag().Matches(row))
            Apply(tag.Groups["name"].Value, tag.Groups["value"].Value.Trim());
    }

    public string Speaker { get; }

    public string Text { get; }

    public string? Label { get; }

    public bool Unseen { get; private set; }

    public StepAction? Action { get; private set; }

    public BaseDialogueFormatedText? Formatter { get; private set; }

    public AudioClip? Sound { get; private set; }

    private void Apply(string tag, string value)
    {
        switch (tag)
        {
            // The guard covers both names, so a second action of either kind falls through to the
            // error below.
            case "do" or "after" when Action is null:
                Action = new StepAction(Create<BaseDialogAction>(value), tag == "after");
                break;
            case "format":
                Formatter = Create<BaseDialogueFormatedText>(value);
                break;
            case "sound":
                Sound = _file.At(_line, value).As<AudioClip>();
                break;
            case "unseen":
                Unseen = true;
                break;
            default:
                throw Error($"[{tag}] is unknown, or a second action; the tags are do, after, format, sound and unseen");
        }
    }

    private T Create<T>(string className)
    {
        // The class goes by its short name, without a namespace, and needs a public constructor
        // without parameters. The base class itself does not count.
        var type = Runtime.Current.Options.Assemblies.SelectMany(assembly => assembly.GetTypes())
            .FirstOrDefault(type => type.Name == className && type.IsSubclassOf(typeof(T)));
        return type is null ? throw Error($"'{className}' is not a {typeof(T).Name}") : (T)Activator.CreateInstance(type)!;
    }

    private ContentException Error(string message) => new(_file.Path, _line, message);

    [GeneratedRegex(@"\[(?<name>\w+)(?<value>[^\]]*)\]")]
    private static partial Regex Tag();

    /// <summary>
    /// A speaker is a single word right before the first colon, so the answer "Wait: no" is read as
    /// Wait saying "no".
    /// </summary>
    [GeneratedRegex(@"^((?<speaker>\w+):)?(?<text>.*?)(->\s*(?<label>.+))?$")]
    private static partial Regex Spoken();
}
