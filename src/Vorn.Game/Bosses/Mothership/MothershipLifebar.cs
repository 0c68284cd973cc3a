using static Vorn.Flow.Names.AnimatorConstants;

namespace Vorn.Bosses.Mothership;

/// <summary>Her name, and an egg for each core that drains as the core does.</summary>
public sealed class MothershipLifebar : Component
{
    private const float FillPerHp = 0.025f;

    public Animator nameAnim = null!;
    public List<Animator> cores_Anim = [];
    public List<Image> sliders = [];

    public void Appear()
    {
        nameAnim.Owner.SetActive(true);
        cores_Anim.ForEach(icon => icon.SetTrigger(APPEAR_HASH));
    }

    public void HitCore(int coreId, float hp)
    {
        Icon(coreId)?.SetTrigger(HURT_HASH);
        Sliders(coreId, hp);
    }

    public void ShowHealing(int coreId, bool isHealing) => Icon(coreId)?.SetBool(HEAL_HASH, isHealing);

    public void DestroyCore(int coreId) => Icon(coreId)?.SetTrigger(HIDE_HASH);

    public void AllCoresDestroyed() => nameAnim.Owner.SetActive(false);

    public void Sliders(int id, float hp) => sliders.ElementAtOrDefault(id)?.FillAmount = Math.Min(1, hp * FillPerHp);

    private Animator? Icon(int coreId)
    {
        var icon = cores_Anim.ElementAtOrDefault(coreId);
        if (icon is null)
            Log.Error("NOT FIND CORE:" + coreId);
        return icon;
    }
}
