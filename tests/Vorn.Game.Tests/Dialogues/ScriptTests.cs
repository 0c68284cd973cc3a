/*
 * Checks how dialogue scripts are read and judged. Parse throws ContentException for text it
 * cannot read, while ScriptRules.Problems reports faults in the graph of a script that was read.
 * Parse takes a file from the current runtime's library, so a headless game must be standing
 * whenever it is called, here or from other tests.
 */
using Vorn.Dialogues.Script;
using Vorn.Tools;

namespace Vorn.Game.Tests.Dialogues;

public sealed class ScriptTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>Rows are split by semicolons.</summary>
    internal static DialogueBlueprint Parse(string script) =>
        DialogueBlueprint.Parse(Runtime.Current.Library.Files.First(), script.Replace(';', '\n'));

    [Theory]
    [InlineData("Cat: a; -> nowhere", 2, "no label 'nowhere'")]
    [InlineData("Cat: a; > Cat: x -> one; > Cat: y -> two; == one; Cat: b; == two; Cat: c", 5, "missing edge")]
    [InlineData("== again; Cat: a; Cat: b; -> again", 2, "dead end")]
    [InlineData("Cat: a; -> end; Cat: b", 3, "nothing leads")]
    [InlineData("Cat: a; > Dog: b", 2, "unknown speaker")]
    [InlineData("Cat: a; > Cat: 1; > Cat: 2; > Cat: 3; > Cat: 4", 5, "too many answers")]
    public void AFaultInTheGraphIsFoundAtItsLine(string script, int line, string problem)
    {
        // Rows count from 1, one for each piece between semicolons. In the second case "Cat: b" is
        // row 5 and runs into a new label without an edge.
        var found = Assert.Single(ScriptRules.Problems(Parse(script)));

        Assert.Equal(line, found.Line);
        Assert.Contains(problem, found.Problem);
    }

    [Theory]
    [InlineData("just words")]
    [InlineData("Cat: a [shout]")]
    [InlineData("Cat: a [do NoSuchAction]")]
    [InlineData("Cat: a -> end")]
    [InlineData("Cat: a; -> end; > Cat: b")]
    [InlineData("== twice; Cat: a; == twice; Cat: b")]
    [InlineData("Cat: a; == empty")]
    public void AScriptThatCannotBeReadIsRefused(string script) => Assert.Throws<ContentException>(() => Parse(script));
}
