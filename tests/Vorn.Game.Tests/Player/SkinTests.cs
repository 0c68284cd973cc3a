namespace Vorn.Game.Tests.Player;

public sealed class SkinTests
{
    [Fact]
    public void OnlyUnlockedSkinsAreWornAndTheLastDrawsAmongThem()
    {
        using var game = new Playground();
        var skins = PlayerSkinsManager.Instance;
        string Wear(int id)
        {
            skins.SetNewSkinByID(id);
            return game.Cat.player_sprite.Material!.Name;
        }

        Assert.Equal(["Milk", "Milk"], [Wear(1), Wear(99)]);
        GameServices.Client.ReportAchievement(skins.GetSkinDataById(1)!.requiredAchievement!.AchievementId, 100);
        game.Core.Social.Achievements.UpdateStoreAchievements(null);
        game.Run(10);

        Assert.Equal("Soot", Wear(1));
        Assert.Equal(["Milk", "Mystery", "Soot"], Enumerable.Range(0, 40).Select(_ => Wear(6)).Distinct().Order());
        Assert.Equal(6, game.Core.Saves.SavesData.Player.SkinId);
    }
}
