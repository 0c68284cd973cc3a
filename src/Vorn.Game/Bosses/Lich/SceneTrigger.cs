/*
 * Reports the first contact with an owner that bears the wanted tag. isActive means that it has
 * already gone off, and is set before the callback so that a second contact is ignored.
 */
namespace Vorn.Bosses.Lich;

/// <summary>A trigger that goes off once.</summary>
public sealed class SceneTrigger : Component
{
    public string acivateTag = "Player";
    public Action? OnTriggerEntered;
    public bool isActive;
    public Animator? anim;

    protected override void OnTriggerEnter(Collider other)
    {
        if (isActive || other.Owner.Tag != acivateTag)
            return;

        Log.Info("SceneTrigger Active! with " + other.Owner.Name);
        isActive = true;
        anim?.SetTrigger(AnimatorConstants.TRIGGERED_HASH);
        OnTriggerEntered?.Invoke();
    }
}
