using Vorn.Tools;

namespace Vorn.Game.Tests.Flow;

/// <summary>The moves that the flow's tests share.</summary>
internal static class FlowRun
{
    /// <summary>The first row of the level table, where nothing kills a resting cat.</summary>
    public static string FirstLevel => LevelTable.Load(Assets.Get<TextAsset>("Levels/levels").Text).OrdinaryLevels.First().levelId;

    /// <summary>Starts directly in a scene, by default the first level, and runs until it can be played.</summary>
    public static HeadlessGame In(string? scene = null)
    {
        var run = new HeadlessGame().Begin(scene ?? FirstLevel);
        run.UntilPlaying();
        return run;
    }

    extension(HeadlessGame run)
    {
        public Core Core => Core.Instance;

        public PlayerController Cat => Core.Instance.PlayerController;

        public States State => Core.Instance.SM.CurrentId;

        public void UntilPlaying() => run.Until(() => Core.Instance is { HasControl: true, GC.LevelStarted: true });

        /// <summary>Gives the level one step, whose deaths are played in place or not.</summary>
        public void DieInPlace(bool inPlace = true) => Core.Instance.LM.CurrentLevel.steps = [new level_step { InPlaceDeath = inPlace }];

        /// <summary>Presses through windows until a state has been reached and can be played.</summary>
        public void PressOnTo(States state) => run.Until(() =>
        {
            run.Input.SetKey(Key.Space, Time.Frame % 15 == 0);
            return run.State == state && run.Core.GC.LevelStarted;
        });
    }
}
