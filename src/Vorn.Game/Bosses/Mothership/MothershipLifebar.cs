/*
 * Mirrors the cores' health on screen. A core's ID is its index in both cores_Anim and sliders, so
 * the two lists must keep the same order. Nothing is polled here: whoever changes a core's hp must
 * pass the new value on through HitCore or Sliders.
 */
using static Vorn.Flow.Names.AnimatorConstants;

namespace Vorn.Bosses.Mothership;

/// <summary>Her name, and an egg for each core that drains as the core does.</summary>
public sealed class MothershipLifebar : Component
{
    /// <summary>
    /// One fortieth, to suit a core's default of 40 hp: 40 fills the image and 20 gives 0.5.
    /// </summary>
    private const float FillPerHp = 0.025f;
    private const float HideSeconds = 0.5f;

    public Animator nameAnim = null!;
    public List<Animator> cores_Anim = [];
    public List<Image> sliders = [];

    public void Appear()
    {
        nameAnim.Owner.SetActive(true);
        foreach (var icon in cores_Anim)
        {
            icon.Owner.SetActive(true);
            icon.SetTrigger(APPEAR_HASH);
        }

        sliders.ForEach(fill => fill.FillAmount = 1);
    }

    public void HitCore(int coreId, float hp)
    {
        Icon(coreId)?.SetTrigger(HURT_HASH);
        Sliders(coreId, hp);
    }

    public void ShowHealing(int coreId, bool isHealing) => Icon(coreId)?.SetBool(HEAL_HASH, isHealing);

    public void DestroyCore(int coreId)
    {
        if (Icon(coreId) is not { } icon)
            return;

        icon.SetTrigger(HIDE_HASH);
        // The icon stays active for half a second after the trigger, as an object switched off at
        // once would show no hide clip.
        Core.Instance.Wait(HideSeconds, () => icon.Owner.SetActive(false));
    }

    public void AllCoresDestroyed() => nameAnim.Owner.SetActive(false);

    /// <summary>
    /// An ID outside the list is passed over silently, whereas Icon logs it.
    /// </summary>
    public void Sliders(int id, float hp) => sliders.ElementAtOrDefault(id)?.FillAmount = hp * FillPerHp;

    private Animator? Icon(int coreId)
    {
        var icon = cores_Anim.ElementAtOrDefault(coreId);
        if (icon is null)
            Log.Error("NOT FIND CORE:" + coreId);
        return icon;
    }
}
