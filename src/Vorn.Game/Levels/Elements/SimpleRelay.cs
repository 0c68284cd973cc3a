namespace Vorn.Levels.Elements;

/// <summary>Fires once, when its levers have been pulled as many times as there are levers.</summary>
public sealed class SimpleRelay : Component
{
    public Signal OnRelayTriggered = new();
    public Animator? anim;
    public List<TriggerElement> triggersList = [];

    private int _usedCount;

    /// <summary>The share of the levers pulled so far.</summary>
    public float Progress => Maths.Clamp01((float)_usedCount / Math.Max(1, triggersList.Count));

    protected override void Wake()
    {
        foreach (var element in triggersList)
        {
            element.OnTriggered += Count;
        }
    }

    private void Count(TriggerElement element)
    {
        if (++_usedCount != triggersList.Count)
        {
            return;
        }

        OnRelayTriggered.Invoke();
        anim?.SetTrigger("open");
        Get<AudioSource>()?.Play();
    }
}
