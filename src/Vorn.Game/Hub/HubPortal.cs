namespace Vorn.Hub;

/// <summary>A world's gate. It looks open exactly while its trigger takes the cat, and is absent while the world cannot be played.</summary>
public sealed class HubPortal : Component
{
    private const int LevelsInChain = 9;

    [Authored] public WorldTrigger Trigger = null!;
    [Authored] private Animator _animator = null!;

    public bool IsOpen => Trigger.Require<Collider>().IsRunning;

    public void HideIfUnplayable()
    {
        var world = Trigger.worldId;
        var levels = Core.Instance.levelsDataModel.Values
            .Count(level => !level.IsBossLevel() && level.worldsList.Contains(world) && Stage.HasScene(level.levelId));
        Owner.SetActive(levels >= LevelsInChain && Stage.HasScene(world + "-BOSS"));
    }

    protected override void Update() => _animator.SetBool("open", IsOpen);
}
