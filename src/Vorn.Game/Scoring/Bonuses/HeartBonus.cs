/*
 * Shows itself on start and, once taken, plays its sound, records the pickup, adds one life,
 * updates the lives view and hides.
 */
namespace Vorn.Scoring.Bonuses;

/// <summary>One more life.</summary>
public sealed class HeartBonus : BaseBonus
{
    public override void Appear() => Owner.SetActive(true);

    public override void Disappear()
    {
        StopMove();
        Owner.SetActive(false);
    }

    public override void OnTaked()
    {
        base.OnTaked();
        var core = Core.Instance;
        if (PickUpClip != null)
        {
            core.refs.HelpersSfxSource.PlayOneShot(PickUpClip);
        }

        core.Saves.SavesData.Levels.CollectLive();
        core.PlayerController.AddNewLive(1);
        core.GC.ChangeLifesView();
        Log.Warning("Add lives");
        // The base call has already stopped the movement, so StopMove and OnFinishMove run a
        // second time here.
        Disappear();
    }

    protected override void Start()
    {
        Init();
        Appear();
    }
}
