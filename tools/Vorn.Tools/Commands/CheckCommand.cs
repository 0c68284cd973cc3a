/*
 * Loads the game without drawing, runs the content check and reports what was found. The faults
 * are read from the runtime last, after the check and the loading of the level table.
 */
namespace Vorn.Tools.Commands;

/// <summary><c>check</c>: loads and cross-checks all content.</summary>
internal static class CheckCommand
{
    public static bool Run(Arguments arguments)
    {
        using var game = HeadlessGame.For(arguments, draws: false);
        ContentCheck.Run();
        Report.Line(new
        {
            Scenes = game.Runtime.Library.SceneNames.Count,
            Levels = LevelTable.Load(Assets.Get<TextAsset>("Levels/levels").Text).OrdinaryLevels.Count(),
            Languages = Language.GetLanguages(),
            Faults = game.Runtime.Faults.Count,
        });
        return Report.Faults(game.Runtime.Faults);
    }
}
