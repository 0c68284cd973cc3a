using Vorn.Bosses.SeaMistress.Road;

namespace Vorn.Bosses.SeaMistress;

/// <summary>The Sea Mistress. She keeps to the cursor's height, which is how she is led into stones and rockets.</summary>
public sealed partial class MistressAnimationHandler : BossBase
{
    /// <summary>How far above and below the middle of the road she follows.</summary>
    public const float Reach = 4;

    private const int FewestLoops = 10, MostLoops = 30;

    public RoomManager roomManager = null!;
    public MistressHandler boss = null!;
    public List<MistressBodyTrigger> bodyTriggers = [];
    public int StoneDamage = 1;
    public CerberusHealthBarHandler healthBarHandler = null!;
    public Turret turret = null!;
    public float TurretActivateDelay = 3;
    public Template BrokenStonePref = null!;
    public AudioSource BrokenStoneSouce = null!;
    public List<AudioClip> BrokenStoneClips = [];

    private int repeat_count, repeat_target;
    private CustomCoroutine? _followPlayerCor;

    /// <summary>Her health is gone, and the ending has begun.</summary>
    public bool isStage2 { get; private set; }

    protected override bool IsHurtByIcar => true;

    private static Core core => Core.Instance;

    public override void Init(SceneHandlerBase handler, Action? OnInit)
    {
        base.Init(handler, OnInit);
        healthBarHandler.Init();
        healthBarHandler.OnShowHealthBar();
        turret.Desappear();
        turret.Pause();
        foreach (var trigger in bodyTriggers)
            trigger.OnTriggerEnterSomething += OnBodyTriggerEnterSomething;
        ReloadIdle();
        _followPlayerCor = Routines.EachFrame(() => TR.Owner.Exists, FollowPlayer);
        Routines.Wait(TurretActivateDelay, () =>
        {
            turret.Appear();
            // The game control starts a turret that appears during play, but not one that appears during a dialogue.
            turret.Init(true);
            turret.Resume();
        });
    }

    // The battle begins half a second before she does.
    public override bool CanIcarHelp() =>
        isInitialized && base.CanIcarHelp() && HealthController.HasHealth && !ricCharacter.Owner.ActiveInHierarchy;

    public override bool CanPrincessHelp() => false;

    /// <summary>Animation event: one idle loop is over.</summary>
    public void OnAnimationCompleteHandler()
    {
        if (++repeat_count < repeat_target)
            return;
        animator.SetTrigger(AnimatorConstants.RUSH_HASH);
        ReloadIdle();
    }

    protected override void OnDamaged(IBossDamage damage)
    {
        base.OnDamaged(damage);
        if (damage is IcarDamage)
            roomManager.Pool.DeactivateCenterBlocks(0);
        healthBarHandler.SetSlider(HealthController.CurrentHp);
        animator.SetTrigger(AnimatorConstants.HURT_HASH);
        if (!HealthController.HasHealth && !isStage2)
            BeginStage2();
    }

    private void ReloadIdle() => (repeat_count, repeat_target) = (0, Chance.Range(FewestLoops, MostLoops + 1));

    private void FollowPlayer()
    {
        var target = new Vector3(0, Math.Clamp(core.PlayerController.mouseDrag.cursorPosition.Y, -Reach, Reach), 0);
        TR.Position = Vector3.Slerp(TR.Position, target, Time.Delta);
    }

    private void OnBodyTriggerEnterSomething(Collider other)
    {
        // Two parts of her may meet one stone in the same step.
        if (other.Get<RoadSegmentStone>() is not { Owner.ActiveSelf: true } stone)
            return;
        var rubble = BrokenStonePref.Spawn(stone.Owner.Parent);
        rubble.Require<Animator>().SetTrigger(AnimatorConstants.DESTROY_HASH);
        rubble.Transform.Position = stone.Transform.Position;
        stone.SetStoneActive(false);
        if (!BrokenStoneSouce.IsPlaying)
        {
            BrokenStoneSouce.Clip = Chance.Cosmetic.Pick(BrokenStoneClips);
            BrokenStoneSouce.Play();
        }

        ApplyDamage(new DefaultBossDamage(StoneDamage));
    }
}
