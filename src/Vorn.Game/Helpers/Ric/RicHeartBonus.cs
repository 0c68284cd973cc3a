/*
 * Gives one life when its trigger fires, then hides itself. The object is switched off and not
 * destroyed, because the road segment that holds it calls Appear again when it is laid anew.
 */
namespace Vorn.Helpers.Ric;

/// <summary>A life lying on the runner's road.</summary>
public sealed class RicHeartBonus : BaseBonus
{
    [Authored] private Template _takenFx = null!;

    /// <summary>
    /// To be run once per object: a second handler would make one touch give two lives.
    /// </summary>
    public override void Init() => Require<CustomTrigger>().OnTriggered += _ => OnTaked();

    public override void Appear() => Owner.SetActive(true);

    public override void Disappear()
    {
        base.Disappear();
        Owner.SetActive(false);
    }

    public override void OnTaked()
    {
        base.OnTaked();
        var core = Core.Instance;
        if (PickUpClip is not null)
            core.refs.HelpersSfxSource.PlayOneShot(PickUpClip);

        core.GameSession.Data.LevelsSessionData.CollectedRicBonuses++;
        // The life is added before the view is refreshed, so that the view can read the new count.
        core.PlayerController.AddNewLive(1);
        core.GC.ChangeLifesView();
        Log.Warning($"Add lives {core.GC.GetType().Name}");
        _takenFx.Spawn(Transform.Position, 0);
        Disappear();
    }

    protected override void Start() => Init();
}
