/*
 * Follows a first start from the boot screen through the tutorial to the first level, and checks
 * when the video player calls back. Both tests use one fresh game object, which each of them
 * starts in its own way and Dispose ends.
 */
using Vorn.Game.Tests.Hub;
using Vorn.Tools;

namespace Vorn.Game.Tests.Views;

public sealed class BootTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AFirstStartLeadsThroughTheWholeIntroTheTutorialAndTheCardToTheFirstLevelWhoseSoundsWaitForTheCard()
    {
        _game.Begin().Seconds(1);
        // A tap after one second must not cut the intro short: 22 seconds later the scene is still
        // Boot.
        _game.Tap();
        _game.Seconds(22);
        Assert.Equal("Boot", Stage.ActiveScene.Name);

        _game.Until(() => Core.Instance.InTutorialStage, 3);
        Assert.Equal(LanguageCode.EN, Core.Instance.Saves.SavesData.GameSettings.Language);
        _game.DragThrough(new(-10.5f, -8), new(-10.5f, 8), new(7.5f, 8), new(7.5f, -8), new(21, -8), new(21, 6.5f));
        var card = Stage.Find<TutorialFinishView>()!;
        Assert.True(card.IsVisible());
        Assert.False(Core.Instance.UI.GetWindow<UIWindowBase>(Windows.BACK_GAME_UI)!.IsVisible());

        // Searches anew at each call, because the level is loaded during the wait. The wait asks
        // for at least one source, as an empty list would satisfy the check for silence without
        // proving it.
        var sounds = () => Stage.Find<LevelSondsController>()?.GetAllInChildren<AudioSource>(true) ?? [];
        _game.Until(() => Core.Instance.GC is GameControl && Stage.ActiveScene.Name != "level_001" && sounds().Count > 0);
        Assert.DoesNotContain(sounds(), source => source.IsPlaying);
        _game.Until(() => !card.IsVisible());
        Assert.True(Core.Instance.GC is GameControl { LevelStarted: true, canPause: true });
        Assert.Contains(sounds(), source => source.IsPlaying);
        Assert.Equal(0, Core.Instance.LM.CurrentLevelID);
    }

    [Fact]
    public void AVideoCallsBackOnceAtItsEndUnlessItIsReplacedOrStopped()
    {
        _game.BootPastTheIntro();
        var (player, clip) = (Core.Instance.refs.VideoPlayer, Assets.Get<VideoClip>("Views/Video/Scares/Eye"));
        List<string> ended = [];

        // Replaced after a second by the next Play, so its callback must stay silent.
        player.Play(clip, default, () => ended.Add("replaced"));
        _game.Seconds(1);
        player.Play(clip, VideoPlayerManager.PlayVideoParams.GetDefaultParams(), () => ended.Add("whole"));
        // Stops 0.1 s short of the end, where pausing is still barred. The next 0.2 s cross the
        // end, which allows pausing again and runs the callback.
        _game.Seconds(clip.Length - 0.1f);
        Assert.False(Core.Instance.GC.canPause);
        _game.Seconds(0.2f);
        Assert.True(Core.Instance.GC.canPause && !player.IsRunning);

        player.Play(clip, new VideoPlayerManager.PlayVideoParams(loop: true), () => ended.Add("looping"));
        // Two and a half lengths cross the end twice, and neither that nor Stop may call back.
        _game.Seconds(clip.Length * 2.5f);
        Assert.True(player.VideoPlayer.IsPlaying);
        player.Stop();
        _game.Seconds(1);
        Assert.Equal(["whole"], ended);
    }
}
