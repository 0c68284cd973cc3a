namespace Vorn.Flow;

// The level table.
public sealed partial class Core
{
    [Authored] private TextAsset _levelsCache = null!;

    public LevelTable LevelTable { get; private set; } = null!;

    public override void Check(ContentCheck check) => LevelTableCheck.Run(check, LevelTable.Load(_levelsCache.Text));

    private IEnumerator<WaitFor> LoadLevelTable(Action onParseComplete)
    {
        LevelTable = LevelTable.Load(_levelsCache.Text);
        foreach (var error in LevelTable.Errors)
            Faults.Report(error);

        // The first scene's objects start before the first state does: the hub moves its spawn point then.
        yield return WaitFor.EndOfFrame;
        onParseComplete();
    }
}
