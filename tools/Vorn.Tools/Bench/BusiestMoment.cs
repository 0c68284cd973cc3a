/*
 * Has the bot play a scene while counting renderers at regular intervals, then picks the run of
 * samples with the highest average. Enter and PlayTo are apart from the search so that a caller
 * with the same scene and seed can play to the frame found.
 */
using Vorn.Tools.Bot;

namespace Vorn.Tools.Bench;

/// <summary>Plays a scene without drawing, to find the stretch in which it has most to draw. Runs repeat, so it can be found again.</summary>
internal sealed record BusiestMoment(string Scene, int Frame, int Things)
{
    /// <summary>
    /// A sample each half second, over stretches of five seconds, for at most 800 samples.
    /// </summary>
    private const int FramesInSample = 30, SamplesInStretch = 10, MostSamples = 400 * 60 / FramesInSample;

    public static BusiestMoment Of(string scene, int seed)
    {
        using var game = new HeadlessGame(seed, strict: false);
        var bot = Enter(game, scene);
        bool finished = false;
        Core.Instance.SM.OnStateSwitched += _ => finished |= Core.Instance.SM.CurrentId is States.SPLASH or States.GET_KEY;
        List<(int Frame, int Things)> samples = [];
        while (!finished && samples.Count < MostSamples)
        {
            // A particle system counts as a quarter of its particles, so 40 weigh 10; any other
            // renderer counts as 1.
            samples.Add((Time.Frame, Stage.FindAll<Renderer>().Sum(renderer => (renderer as ParticleSystem)?.Count / 4 ?? 1)));
            PlayTo(Time.Frame + FramesInSample, game, bot);
        }

        // A run too short for a full stretch still gives one start, averaged over what there is.
        return Enumerable.Range(0, Math.Max(1, samples.Count - SamplesInStretch))
            .Select(first => new BusiestMoment(scene, samples[first].Frame, (int)samples.Skip(first).Take(SamplesInStretch).Average(s => s.Things)))
            .MaxBy(moment => moment.Things)!;
    }

    public static BotPlayer Enter(HeadlessGame game, string scene)
    {
        game.Begin(scene).Until(() => Core.Existing is { HasControl: true, GC.LevelStarted: true });
        return new BotPlayer(game.Input);
    }

    public static void PlayTo(int frame, HeadlessGame game, BotPlayer bot)
    {
        while (Time.Frame < frame)
        {
            bot.Act();
            game.Frames();
        }
    }
}
