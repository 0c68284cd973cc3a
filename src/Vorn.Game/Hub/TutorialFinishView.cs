namespace Vorn.Hub;

/// <summary>The episode card: it closes over the tutorial or the hub, names the coming world and opens on its first level.</summary>
public sealed class TutorialFinishView : UIWindowBase
{
    [Authored] public SceneObject finishGameObject = null!;
    [Authored] public Animator anim = null!;

    /// <summary>Raised when the old scene is gone and the next level may load.</summary>
    public Action? OnCanLoadLevel;

    /// <summary>Raised once, as the card opens on the level.</summary>
    public Action? OnFramesShowLevel;

    /// <summary>Raised once, when the card is gone.</summary>
    public Action? OnHide;

    [Authored] private WorldDress _dress = null!;

    public override bool IsVisible() => RootGroup.Alpha > 0;

    public override void Show()
    {
        var core = Core.Instance;
        SetShown(true);
        finishGameObject.SetActive(true);
        anim.SetBool(AnimatorConstants.IS_LEVEL_LOADED_HASH_UPPER, false);
        anim.Play("Close");
        core.GC.canPause = false;
        _dress.Wear(core.LR.CurrentWorldId);
        core.UI.HideWindow(Windows.BACK_GAME_UI, 0);
    }

    public override void Hide()
    {
        SetShown(false);
        finishGameObject.SetActive(false);
        if (Core.Instance.GC is { } control)
        {
            control.LevelStarted = true;
            control.canPause = true;
        }

        RaiseOnce(ref OnHide);
        Core.Instance.UI.ShowWindow(Windows.BACK_GAME_UI);
    }

    private void OnCanLoad()
    {
        Core.Instance.refs.ResetFadeAndShake();
        Core.Instance.LM.LoadBlank(() => OnCanLoadLevel?.Invoke());
    }

    private void ShowLevel() => RaiseOnce(ref OnFramesShowLevel);

    private static void RaiseOnce(ref Action? callback)
    {
        var waiting = callback;
        callback = null;
        waiting?.Invoke();
    }
}
