namespace Vorn.Hub;

/// <summary>A world's gate. It looks open while its trigger takes the cat, and is absent if the world cannot be played.</summary>
public sealed class HubPortal : Component
{
    [Authored] public WorldTrigger Trigger = null!;
    [Authored] private Animator _animator = null!;

    public bool IsOpen => Trigger.Require<Collider>().IsRunning;

    protected override void Start() => Owner.SetActive(Core.Instance.LevelTable.IsWorldPlayable(Trigger.worldId));

    protected override void Update() => _animator.SetBool("open", IsOpen);
}
