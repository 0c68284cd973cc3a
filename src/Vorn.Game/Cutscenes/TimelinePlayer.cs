/*
 * Moves the director's time by hand from a coroutine that runs on Core, one step per frame, until
 * it reaches the end or the start. A new call stops the previous wind first, and destroying the
 * component stops the current one.
 */
using System.Globalization;

namespace Vorn.Cutscenes;

/// <summary>Winds the director beside it forwards or backwards from where it stands.</summary>
public sealed class TimelinePlayer : Component
{
    private const string NoForward = "[EXEPTION] Not Find CORE OR DIRECTOR on level:{0} func StartPlayForwardTl";
    private const string NoBackward = "[EXEPTION] Not Find CORE OR DIRECTOR on level:{0} func StartPlayBackwardTl";

    private CustomCoroutine? _playCor;

    public enum TimelinePlayDir
    {
        Forward,
        Backward,
    }

    public void PlayTimeline(TimelinePlayDir dir, float speed, Action? onFinish = null)
    {
        if (dir is not (TimelinePlayDir.Forward or TimelinePlayDir.Backward))
            return;

        var forward = dir == TimelinePlayDir.Forward;
        var (core, director) = (Core.Existing, Get<Director>());
        // Two winds at once would both write the director's time.
        core?.StopCoroutine(_playCor);
        if (core is null || director is null)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, forward ? NoForward : NoBackward, Stage.ActiveScene.Name));
            return;
        }

        var end = forward ? director.Duration : 0;
        var time = director.Time;
        // The exact comparison can end because MoveTowards lands on the end without passing it.
        _playCor = core.StartCoroutine(CustomCoroutine.YieldType.WAIT_FOR_END_OF_FRAME, () => time != end, Step, 0, Finish);

        void Step()
        {
            // At speed 2, a 0.5-second frame moves the time by 1.
            director.Time = time = Maths.MoveTowards(time, end, Time.Delta * speed);
            director.Evaluate();
        }

        void Finish()
        {
            // A forward wind leaves the director standing at its last frame.
            if (!forward)
                director.Stop();

            onFinish?.Invoke();
        }
    }

    protected override void OnDestroy() => Core.Existing?.StopCoroutine(_playCor);
}
