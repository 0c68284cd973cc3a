/*
 * Taking the clock runs the base handling first and then Disappear, which hides the object that
 * holds Root and destroys it.
 */
namespace Vorn.Bosses.Mothership;

/// <summary>The first clock, which stops time for the dialogue.</summary>
public sealed class MothershipClockBonus : BaseBonus
{
    public Transform Root = null!;

    public override void Disappear()
    {
        base.Disappear();
        SetActive(false);
        Root.Owner.Destroy();
    }

    public override void SetActive(bool active) => Root.Owner.SetActive(active);

    public override void OnTaked()
    {
        base.OnTaked();
        Disappear();
    }
}
