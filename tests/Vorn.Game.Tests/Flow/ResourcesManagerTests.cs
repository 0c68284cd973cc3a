/*
 * Plays into a first level, loads another and checks that the single ResourcesManager is still the
 * same object.
 */
using Vorn.Game.Tests.Services;

namespace Vorn.Game.Tests.Flow;

public sealed class ResourcesManagerTests
{
    [Fact]
    public void TheFirstLevelMakesTheResourcesManagerAndLaterOnesKeepIt()
    {
        using var pc = new Installation();
        var game = pc.Play();
        var made = Stage.FindAll<ResourcesManager>();
        Assert.Same(ResourcesManager.Instance, Assert.Single(made));

        Core.Instance.LM.LoadLevel("level_003");
        // Waits for the scene's settings as well as its name, so the level's objects exist.
        game.Until(() => Stage.ActiveScene.Name == "level_003" && Stage.Find<LevelSettings>(includeInactive: true) != null);
        game.Frames(5);
        Assert.Same(made[0], Assert.Single(Stage.FindAll<ResourcesManager>()));
    }
}
