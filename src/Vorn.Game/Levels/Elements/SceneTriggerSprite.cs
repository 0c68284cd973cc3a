namespace Vorn.Levels.Elements;

/// <summary>A switch that goes off when an object with the right tag touches it, and stays so until a script re-arms it.</summary>
public sealed class SceneTriggerSprite : Component
{
    public string acivateTag = "Player";
    public Action? OnTriggerEntered;

    /// <summary>Tells whether the switch is armed.</summary>
    public Action<bool>? OnToogleTriggerState;

    public SpriteRenderer? rend;
    public Material? normal;
    public Material? used;
    public bool isActive;
    public AudioSource? TriggerSource;
    public AudioClip? TriggerClip;

    public void SetTrigerActive() => SetState(true);

    public void Reset() => SetState(false);

    public void PlayTriggerSound()
    {
        if (TriggerClip != null)
        {
            TriggerSource?.PlayOneShot(TriggerClip);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (isActive || other.Owner.Tag != acivateTag)
        {
            return;
        }

        Log.Info($"SceneTrigger Active!{other}");
        SetTrigerActive();
        OnTriggerEntered?.Invoke();
    }

    private void SetState(bool active)
    {
        isActive = active;
        rend?.Material = active ? used : normal;
        OnToogleTriggerState?.Invoke(!active);
    }
}
