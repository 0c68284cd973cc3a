namespace Vorn.Cutscenes;

/// <summary>Winds the director beside it forwards or backwards from where it stands.</summary>
public sealed class TimelinePlayer : Component
{
    private CustomCoroutine? _playCor;

    public enum TimelinePlayDir
    {
        Forward,
        Backward,
    }

    public void PlayTimeline(TimelinePlayDir dir, float speed, Action? onFinish = null)
    {
        var director = Require<Director>();
        var forward = dir == TimelinePlayDir.Forward;
        var end = forward ? director.Duration : 0;
        var time = director.Time;
        Core.Instance.StopCoroutine(_playCor);
        _playCor = Core.Instance.StartCoroutine(CustomCoroutine.YieldType.WAIT_FOR_END_OF_FRAME, () => time != end, Step, 0, Finish);

        void Step()
        {
            director.Time = time = Maths.MoveTowards(time, end, Time.Delta * speed);
            director.Evaluate();
        }

        void Finish()
        {
            if (!forward)
                director.Stop();

            onFinish?.Invoke();
        }
    }

    protected override void OnDestroy() => Core.Existing?.StopCoroutine(_playCor);
}
