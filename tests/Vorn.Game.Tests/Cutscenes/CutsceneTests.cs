using Vorn.Game.Tests.Flow;
using Vorn.Tools;

namespace Vorn.Game.Tests.Cutscenes;

public sealed class CutsceneTests : IDisposable
{
    private const string Theatre = """
        Director: {}
        PlayableDirectorController: {}
        /Prop: {active: false, AudioSource: {volume: 1}}
        """;

    private const string Act = """
        length: 3
        tracks:
          - target: Prop
            clips:
              - {class: TimedInGameEventPA, at: 0, length: 1, inGameEvent: {class: ChangeAudioVolumeEvent, toAmount: 0, duration: 2}}
              - {class: SingleInGameEventPA, at: 1, inGameEvent: {class: StartDialogueEvent, dialogue: Aside}}
              - {class: PauseDirectorWhileDialogActivePA, at: 1}
              - {class: SingleInGameEventPA, at: 2, inGameEvent: {class: ActivateGameObjectEvent}}
        """;

    private const string Pause = """
        length: 2
        tracks: []
        """;

    private readonly ContentCopy _content = new();
    private readonly HeadlessGame _run;
    private readonly SceneObject _theatre;

    public CutsceneTests()
    {
        _content.Write("Test/Theatre.template.yaml", Theatre);
        _content.Write("Test/Act.timeline.yaml", Act);
        _content.Write("Test/Aside.dialogue", "Cat: Hm.");
        _content.Write("Test/Pause.timeline.yaml", Pause);
        _run = _content.Run().Begin(FlowRun.FirstLevel);
        _run.UntilPlaying();
        _theatre = Assets.Get<Template>("Test/Theatre").Spawn();
    }

    public void Dispose()
    {
        _run.Dispose();
        _content.Dispose();
    }

    [Fact]
    public void A_cut_scene_locks_the_game_waits_for_its_dialogue_and_gives_the_game_back()
    {
        var (finished, prop) = (0, _theatre.Child("Prop")!);
        _theatre.Require<PlayableDirectorController>().Play(
            Assets.Get<Timeline>("Test/Act"), PlayableDirectorController.PlayParams.GetDefaultParams(), () => finished++);

        _run.Seconds(5);
        Assert.Equal((0, false, false), (finished, prop.ActiveSelf, _run.Core.GC.LevelStarted));
        Assert.Equal(0.5f, prop.Require<AudioSource>().Volume, 0.02f);

        _run.Core.DialoguesManager.EndDialogue();
        _run.Seconds(1.5f);
        Assert.Equal((0, true, false), (finished, prop.ActiveSelf, _run.Core.GC.canPause));

        _run.Seconds(1);
        Assert.Equal(1, finished);
        Assert.True(_run.Core.GC is { LevelStarted: true, canPause: true } && _run.Cat.mouseDrag.canDrag && !_run.Cat.IsFrezze());
    }

    [Theory]
    [InlineData(UpdateMode.Normal, 1)]
    [InlineData(UpdateMode.Unscaled, 0)]
    public void Stopped_time_ends_the_watch_of_a_scene_in_game_time_but_not_of_one_in_real_time(UpdateMode mode, int finishedAtOnce)
    {
        var finished = 0;
        _theatre.Require<Director>().UpdateMode = mode;
        _theatre.Require<PlayableDirectorController>().Play(
            Assets.Get<Timeline>("Test/Pause"), PlayableDirectorController.PlayParams.GetDefaultParams(), () => finished++);
        _run.Seconds(0.5f);

        Time.Scale = 0;
        _run.Seconds(0.5f);
        Assert.Equal(finishedAtOnce, finished);

        _run.Seconds(1.5f);
        Assert.Equal(1, finished);
        Assert.True(_run.Core.GC.LevelStarted && !_run.Cat.IsFrezze());
    }

    [Fact]
    public void A_scrub_without_a_director_is_logged_and_never_finishes()
    {
        List<string> log = [];
        _run.Runtime.Logged += (_, line) => log.Add(line);
        var finished = false;
        new SceneObject("Bare").Add<TimelinePlayer>().PlayTimeline(TimelinePlayer.TimelinePlayDir.Backward, 1, () => finished = true);
        _run.Seconds(1);

        Assert.False(finished);
        Assert.Contains($"[EXEPTION] Not Find CORE OR DIRECTOR on level:{Stage.ActiveScene.Name} func StartPlayBackwardTl", log);
    }
}
