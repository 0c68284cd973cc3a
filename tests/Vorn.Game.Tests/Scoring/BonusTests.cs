/*
 * Runs whole levels to check what picked-up hearts and clocks do to lives, saved counters, time
 * scale and music pitch, and how result rows and the HUD's timer show their values. Where a pickup
 * matters, Drop places a bonus on the cat and the run's frames are advanced, so the game itself
 * has to notice the contact. Time.Scale, AudioMixer and Core.Instance are shared by the whole
 * process, so each test opens its own LevelRun before touching them. Saved counters are read
 * beforehand and compared as differences.
 */
using Vorn.Game.Tests.Levels;

namespace Vorn.Game.Tests.Scoring;

public class BonusTests
{
    // The cat picks hearts up even while a scene holds it still.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TwoHeartsUnderTheCatGiveOneLifeEach(bool frozen)
    {
        using var run = new LevelRun("level_002");
        if (frozen)
            run.Cat.Freeze();
        var lives = run.Cat.Lifes;
        var levels = Core.Instance.Saves.SavesData.Levels;
        var (collected, clocks) = (levels.CollectedLives, levels.CollectedClocks);
        // Both hearts lie on the cat at once, so the later "+ 2" also shows that one pickup does
        // not swallow the other.
        HeartBonus[] hearts = [Drop<HeartBonus>(run.Cat.Position), Drop<HeartBonus>(run.Cat.Position)];
        hearts[0].PickUpClip = Assets.Get<AudioClip>("Helpers/OneUp");
        var sounds = Core.Instance.refs.HelpersSfxSource;
        // Silencing the source first means that a sound playing after the ten frames was started
        // during them.
        sounds.Stop();

        run.Game.Frames(10);

        Assert.True(sounds.IsPlaying);
        Assert.Equal(lives + 2, run.Cat.Lifes);
        Assert.Equal((collected + 2, clocks), (levels.CollectedLives, levels.CollectedClocks));
        Assert.All(hearts, heart => Assert.False(heart.Owner.ActiveSelf));

        // The HUD counts the new lives up one by one, each 0.6 s after the last.
        var shown = Core.Instance.UI.GetWindow<GameView>(Windows.GAME)!.GetInChildren<LivesCounter>()!;
        // The counter is read after the lives have already risen by two, yet must still show the
        // old number; the next readings come 0.6 s and 1.2 s later.
        List<int> counts = [shown.Shown];
        for (var step = 0; step < 2; step++)
        {
            run.Game.Seconds(0.6f);
            counts.Add(shown.Shown);
        }

        Assert.Equal([lives, lives + 1, lives + 2], counts);
    }

    [Fact]
    public void ADeathEndsSlowTimeThoughTheClockIsGone()
    {
        using var run = new LevelRun("level_002");
        var clock = Drop<SlowTimeBonus>(Vector3.Zero);
        run.Game.Frames(2);
        // With its object destroyed, the clock cannot restore the speed itself. The slowed scale
        // and pitch are then set by hand, so the recovery has to come from the death.
        clock.Owner.Destroy();
        Time.Scale = clock.SlowTimeScale;
        AudioMixer.SetFloat("MusicPitch", clock.SlowTimeScale);
        run.Game.Frames(2);

        run.Cat.KillPlayer(run.Cat.Owner, false);
        run.Game.Seconds(3);

        Assert.True(Time.Scale > 0.95f, $"The time scale is {Time.Scale}.");
        Assert.True(AudioMixer.GetFloat("MusicPitch") > 0.95f, $"The music's pitch is {AudioMixer.GetFloat("MusicPitch")}.");
    }

    [Fact]
    public void AClockIsCountedAndSlowsTimeToAThirdOverASecondForTenSeconds()
    {
        using var run = new LevelRun("level_002");
        var levels = Core.Instance.Saves.SavesData.Levels;
        var (lives, clocks) = (levels.CollectedLives, levels.CollectedClocks);
        var clock = Drop<SlowTimeBonus>(run.Cat.Position);
        clock.OnTakedEvent += () => clock.Owner.Destroy();
        List<float> scales = [];
        // The readings fall at frames 40, 45, 595 and 645. At sixty frames a second that is 0.67 s
        // (1 - 0.67 = 0.33), 0.75 s (held at 0.3), 9.9 s (still 0.3) and 10.75 s (back to 1).
        foreach (var frames in new[] { 40, 5, 550, 50 })
        {
            run.Game.Frames(frames);
            scales.Add(MathF.Round(Time.Scale, 2));
        }

        Assert.Equal([0.33f, 0.3f, 0.3f, 1], scales);
        Assert.Equal((lives, clocks + 1), (levels.CollectedLives, levels.CollectedClocks));
    }

    [Fact]
    public void AResultRowShowsItsPointsAndAnEmptySurviveRowShowsThreeUp()
    {
        using var run = new LevelRun("level_002");
        var row = new SceneObject("Row").Add<BonusItem>();
        row.bonusScoreLabel = new SceneObject("Score").Add<Text>();
        string Shown(string id, int points)
        {
            (row.bonusId, row.bonusScore) = (id, points);
            // Hiding the row first means that only Init can have made it visible again.
            row.Owner.SetActive(false);
            row.Init();
            return row.Owner.ActiveSelf ? row.bonusScoreLabel.Value : "hidden";
        }

        // The label is reused, so the second, empty result also shows that Init clears the earlier
        // "3 UP". A row without points stays visible, or it would read "hidden".
        Assert.Equal(
            ["3 UP", "", "50", "7", "1"],
            [Shown("Survive Bonus", 0), Shown("Flawless Run", 0), Shown("Complete world", 50), Shown("Survive Bonus", 7), Shown("Flawless Run", 1)]);
    }

    [Fact]
    public void TheHudsBonusTimerAppearsForItsLivesHoldsAtItsDrainAndIgnoresAShowWithoutLives()
    {
        using var run = new LevelRun("level_002");
        var timer = Stage.FindAll<BonusTimerAnimationHandler>(includeInactive: true).Single();
        var animator = timer.Require<Animator>();
        // Gives state, normalized time and speed. A speed of 0 means that the animation is held
        // where the progress put it.
        string Look() => $"{animator.StateName()} {animator.NormalizedTime():0.##} {animator.Speed}";
        List<string> seen = [];

        timer.ShowTimer(2, null, null);
        seen.Add(Look());
        timer.SetBonusProgress(0.4f);
        seen.Add(Look());
        // Zero lives must change nothing: the next progress still moves the two-life drain, to
        // 0.6.
        timer.ShowTimer(0, null, null);
        timer.SetBonusProgress(0.6f);
        seen.Add(Look());
        timer.ShowTimer(1, null, null);
        seen.Add(Look());
        timer.SetBonusProgress(0.5f);
        seen.Add(Look());
        // Disappearing keeps the drain at 0.5 and only lets it run again, so just the speed
        // changes from 0 to 1.
        timer.Disappear();
        seen.Add(Look());

        Assert.Equal(
            [
                "Bonus_Timer_Appear_2 0 1", "Bonus_Timer_Drain_2 0.4 0", "Bonus_Timer_Drain_2 0.6 0", "Bonus_Timer_Appear_1 0 1",
                "Bonus_Timer_Drain_1 0.5 0", "Bonus_Timer_Drain_1 0.5 1",
            ],
            seen);
    }

    private static T Drop<T>(Vector3 place) where T : BaseBonus, new()
    {
        // Layer, place and collider are set before the bonus is added, so it starts on a complete
        // object.
        var bonus = new SceneObject("Bonus") { Layer = Layer.Named("Bonus") };
        bonus.Transform.Position = place;
        bonus.Add<CircleCollider>();
        return bonus.Add<T>();
    }
}
