/*
 * Checks which skins the cat may wear, what is stored as the choice, and how skins sort. The tests
 * ask PlayerSkinsManager for a skin, then compare three things that can differ: the material on
 * the cat's sprite, the manager's current id and the id in the saves. Refusals are read from the
 * runtime's log, so a listener must be added before the calls whose lines are wanted.
 */
using Vorn.Game.Tests.Services;

namespace Vorn.Game.Tests.Player;

public sealed class SkinTests
{
    [Fact]
    public void OnlyUnlockedSkinsAreWornAndTheLastDrawsAmongThem()
    {
        using var game = new Playground();
        var skins = PlayerSkinsManager.Instance;
        // Returns the name of what the cat wears after the request, so a refused id gives the skin
        // worn before.
        string Wear(int id)
        {
            skins.SetNewSkinByID(id);
            return game.Cat.player_sprite.Material!.Name;
        }

        Assert.Equal(["Milk", "Milk"], [Wear(1), Wear(99)]);
        Assert.Equal([true, false, false], new[] { 0, 1, 99 }.Select(skins.IsSkinUnlocked));
        // Reporting the achievement is not enough: the game has to fetch the store's list, and the
        // frames give the answer time to arrive.
        GameServices.Client.ReportAchievement(skins.GetSkinDataById(1)!.requiredAchievement!.AchievementId, 100);
        game.Core.Social.Achievements.UpdateStoreAchievements(null);
        game.Run(10);

        Assert.Equal("Soot", Wear(1));
        Assert.True(skins.IsSkinUnlocked(1));
        // Id 6 is unlocked and picks a skin at random, its own Mystery included. Forty tries are
        // reduced to the distinct names, and no locked skin may be among them.
        Assert.Equal(["Milk", "Mystery", "Soot"], Enumerable.Range(0, 40).Select(_ => Wear(6)).Distinct().Order());
        // The id asked for is stored, not that of the skin drawn.
        Assert.Equal(6, game.Core.Saves.SavesData.Player.SkinId);
    }

    [Fact]
    public void TheStoredSkinIsWornFromTheStartBeforeItsAchievementIsKnown()
    {
        using var pc = new Installation();
        pc.Play().Frames();
        Core.Instance.Saves.SavesData.Player.SkinId = 1;
        Core.Instance.Saves.SaveUserProgress();

        var game = pc.Bare();
        List<string> log = [];
        Runtime.Current.Logged += (_, line) => log.Add(line);
        game.Begin("level_002").Until(() => Core.Existing is { HasControl: true, GC.LevelStarted: true });

        // The refusal is logged and yet the stored skin is worn, so both checks are needed to pin
        // this down.
        Assert.Contains("Skin with ID: 1 not unlocked!", log);
        Assert.Equal("Soot", Core.Instance.PlayerController.player_sprite.Material!.Name);
        Assert.Equal((1, 1), (PlayerSkinsManager.Instance.GetCurrentSkinId(), Core.Instance.Saves.SavesData.Player.SkinId));
    }

    [Fact]
    public void ANameChoosesEvenALockedSkinAndStepsMoveThePlaceBeforeTryingIt()
    {
        using var game = new Playground();
        var skins = PlayerSkinsManager.Instance;
        List<string> log = [];
        Runtime.Current.Logged += (_, line) => log.Add(line);

        skins.SetNewSkinByName("Ninja");
        skins.SetNewSkinByName("Nobody");
        Assert.Equal(("Ninja", 2), (game.Cat.player_sprite.Material!.Name, game.Core.Saves.SavesData.Player.SkinId));

        // The current id moves to 3 even though that skin is locked, while the saves keep 2. The
        // two steps back therefore go 3, 2, 1, and only 0 is unlocked and stored.
        skins.SetNextSkin();
        Assert.Equal((3, 2), (skins.GetCurrentSkinId(), game.Core.Saves.SavesData.Player.SkinId));
        skins.SetPrevSkin();
        skins.SetPrevSkin();
        Assert.Equal((1, 2), (skins.GetCurrentSkinId(), game.Core.Saves.SavesData.Player.SkinId));
        skins.SetPrevSkin();
        Assert.Equal((0, 0), (skins.GetCurrentSkinId(), game.Core.Saves.SavesData.Player.SkinId));
        Assert.Equal(
            ["Skin with Name: Nobody not found!", "Skin with ID: 3 not unlocked!", "Skin with ID: 2 not unlocked!", "Skin with ID: 1 not unlocked!"],
            log.Where(line => line.StartsWith("Skin with")));

        // A reset of the progress puts the first skin back on.
        skins.SetNewSkinByName("Ninja");
        skins.ResetSkinToDefault();
        Assert.Equal(("Milk", 0), (game.Cat.player_sprite.Material!.Name, game.Core.Saves.SavesData.Player.SkinId));
    }

    [Fact]
    public void SkinsSortByIdOrByNameWithAMissingOneFirst()
    {
        // Ids 2 and 10 would swap places if compared as text, and "Zebra" would come before
        // "apple" if case counted.
        var (two, ten) = (new PlayerSkinModel { skinID = 2, skinName = "Zebra" }, new PlayerSkinModel { skinID = 10, skinName = "apple" });
        List<PlayerSkinModel?> skins = [ten, null, two];

        Assert.Equal([null, two, ten], skins.Order(new PlayerSkinModelsIDComparer()));
        Assert.Equal([null, ten, two], skins.Order(new PlayerSkinModelsNameComparer()));
    }
}
