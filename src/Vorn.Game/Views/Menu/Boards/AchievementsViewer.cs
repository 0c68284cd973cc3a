namespace Vorn.Views.Menu.Boards;

/// <summary>Holds the achievements page, for whoever needs it at hand. It does nothing of its own.</summary>
public sealed class AchievementsViewer : Component
{
    [Authored] public AchievementsViewController Controller = null!;

    protected override void Start() => StartRoutine(OneFrame());

    private static IEnumerator<WaitFor> OneFrame()
    {
        yield return WaitFor.NextFrame;
    }
}
