/*
 * Shows, hides, fades and dresses the cat. The skin-change event, which ResetPlayer subscribes to
 * on its first run, copies the chosen skin into normalMaterial. Opacity is written to that copy,
 * and GlitchPlayer(false) puts it back on the sprite.
 */
namespace Vorn.Player;

public sealed partial class PlayerController
{
    [Authored] public SpriteRenderer player_sprite = null!;
    [Authored] public Transform shadow_sprite = null!;
    [Authored] public ParticleSystem catTrail = null!;
    [Authored] public ParticleSystem exitParticle = null!;
    [Authored] public Material normalMaterial = null!;
    public List<Material> glitchMaterials = [];

    /// <summary>How far the idle hand may stray from the cat.</summary>
    public float handRadius = 1;

    [Authored] private SceneObject _timeIcon = null!;
    [Authored] private CatPose _pose = null!;

    private bool _isHalfAlpha;

    /// <summary>Whether the idle hand is shown.</summary>
    public bool timeSpriteEnabled { get => _timeIcon.ActiveInHierarchy; set => _timeIcon.SetActive(value); }

    public Vector3 TimeIconPosition
    {
        get => _timeIcon.Transform.Position;
        // Only the offset from the cat is clamped: with radius 1, an offset of (3, 4, 0) becomes
        // (0.6, 0.8, 0), and the icon takes the cat's z.
        set => _timeIcon.Transform.Position = Position + (value - Position).ClampLength(handRadius).WithZ(0);
    }

    public bool IsVisible() => player_sprite.Owner.ActiveInHierarchy;

    public void SetVisible(bool visible, bool effectToParticles)
    {
        player_sprite.Owner.SetActive(visible);
        shadow_sprite.Owner.SetActive(visible);
        // Hiding with effectToParticles false leaves both effects active, so the exit burst that
        // Finish plays outlasts the cat's sprite.
        SetTrailVisible(visible || !effectToParticles);
        exitParticle.Owner.SetActive(visible || !effectToParticles);
        if (visible)
        {
            _pose.Restore();
        }
    }

    public void SetTrailVisible(bool visible) => catTrail.Owner.SetActive(visible);

    public void GlitchPlayer(bool isGlitch) =>
        player_sprite.Material = isGlitch ? Chance.Cosmetic.Pick(glitchMaterials) : normalMaterial;

    public void SetHalfAlpha(bool halfAlpha)
    {
        if (IsPlayerUnvisible)
        {
            ShowHalfAlpha(halfAlpha);
        }
    }

    /// <summary>
    /// Skips the check in SetHalfAlpha, because ReturnFromImmortal clears IsPlayerUnvisible first
    /// and a cat caught mid-blink would otherwise stay at opacity 0.
    /// </summary>
    private void ResetAlpha() => ShowHalfAlpha(false);

    private void ShowHalfAlpha(bool halfAlpha)
    {
        _isHalfAlpha = halfAlpha;
        normalMaterial.SetFloat(MaterialConstants.OPACITY_ID, halfAlpha ? 0 : 1);
    }

    /// <summary>
    /// SetSkin stores the id before it raises the event, so GetCurrentSkinMaterial already gives
    /// the new skin here.
    /// </summary>
    private void OnPlayerSkinChanged(int skinId)
    {
        var skins = PlayerSkinsManager.Instance;
        var skin = skins.IsLaskSkin(skinId) ? skins.GetRandomUnlockedSkinMaterial() : skins.GetCurrentSkinMaterial();
        Log.Info("Apply Character skin:" + skin.Name);

        // The windows show the same material, and must not blink or glance about with the cat.
        player_sprite.Material = normalMaterial = skin.Copy();
    }
}
