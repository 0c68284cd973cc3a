namespace Vorn.Views.Intermission;

/// <summary>A helper's place on the score screen: a dark shape until the helper is won.</summary>
public sealed class SplashViewChar : Component
{
    public HelpersManager.HelpersIds HelperId;
    public bool AlwaysUnlocked;
    public Color LockedTint = Color.Black;

    [Authored] private SceneObject _figure = null!;
    [Authored] private SceneObject _particleRoot = null!;

    public void Init()
    {
        var unlocked = AlwaysUnlocked || Core.Instance.Saves.SavesData.Helpers.IsHelperUnlocked(HelperId);
        _figure.Tint = unlocked ? Color.White : LockedTint;
        _particleRoot.SetActive(unlocked);
    }
}
