namespace Vorn.Bullets;

/// <summary>Lets a boss step through prepared shot controllers, one active at a time.</summary>
public sealed class FeskShowcaseCtrl : Component
{
    public List<SceneObject> m_goShotCtrlList = [];

    /// <summary>Raised just before a controller starts.</summary>
    public Action? OnShot;

    private int m_nowIndex = -1;

    public void Reset()
    {
        StopAllRoutines();
        foreach (var controller in m_goShotCtrlList)
            controller.SetActive(false);
        m_nowIndex = -1;
    }

    public void ChangeShot(bool toNext)
    {
        var count = m_goShotCtrlList.Count;
        if (count == 0)
            return;

        StopAllRoutines();
        m_goShotCtrlList.ElementAtOrDefault(m_nowIndex)?.SetActive(false);
        m_nowIndex = toNext ? (m_nowIndex + 1) % count : (m_nowIndex > 0 ? m_nowIndex : count) - 1;
        m_goShotCtrlList[m_nowIndex].SetActive(true);
        StartRoutine(StartNextFrame(m_goShotCtrlList[m_nowIndex]));
    }

    protected override void Start()
    {
        // A boss may switch to a controller in the very frame that it wakes this one.
        if (m_nowIndex < 0)
            Reset();
    }

    private IEnumerator<WaitFor> StartNextFrame(SceneObject holder)
    {
        yield return WaitFor.NextFrame;
        if (holder.Get<FeskShotCtrl>() is not { } controller)
            yield break;

        OnShot?.Invoke();
        controller.StartShotRoutine();
    }
}
