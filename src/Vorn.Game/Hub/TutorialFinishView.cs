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

    [Authored] private UTextLocalize _epizodeTextLocalize = null!;
    [Authored] private UTextLocalize _motto = null!;
    [Authored] private SpriteRenderer _emblem = null!;
    [Authored] private SceneObject[] _coloured = [];
    [Authored] private Dictionary<string, WorldLook> _worlds = [];

    public override bool IsVisible() => RootGroup.Alpha > 0;

    public override void Show()
    {
        var core = Core.Instance;
        RootGroup.Alpha = 1;
        RootGroup.BlocksRaycasts = true;
        finishGameObject.SetActive(true);
        anim.SetBool("IsLevelLoaded", false);
        anim.Play("Close");
        core.GC.canPause = false;
        Dress(core.LR.CurrentWorldId);
        core.UI.HideWindow(Windows.BACK_GAME_UI, 0);
    }

    public override void Hide()
    {
        base.Hide();
        RootGroup.Alpha = 0;
        RootGroup.BlocksRaycasts = false;
        finishGameObject.SetActive(false);
        if (Core.Instance.GC is { } control)
        {
            control.LevelStarted = true;
            control.canPause = true;
        }

        RaiseOnce(ref OnHide);
        Core.Instance.UI.ShowWindow(Windows.BACK_GAME_UI);
    }

    public override void Check(ContentCheck check)
    {
        foreach (var world in _worlds.Keys)
            LanguageCheck.Key(check, MottoKey(world), "Common");
    }

    private void OnCanLoad()
    {
        Core.Instance.refs.Grayscale.ResetFade();
        Core.Instance.refs.Grayscale.ResetScreenShake();
        Stage.Load("Empty").Completed += () => OnCanLoadLevel?.Invoke();
    }

    private void ShowLevel() => RaiseOnce(ref OnFramesShowLevel);

    private void Dress(string worldId)
    {
        Caption(_epizodeTextLocalize, "UI_" + worldId);
        Caption(_motto, MottoKey(worldId));
        var look = _worlds[worldId];
        _emblem.Sprite = look.Emblem;
        foreach (var part in _coloured)
            part.Tint = look.Color;
    }

    private static string MottoKey(string worldId) => "Episode_" + worldId;

    private static void Caption(UTextLocalize text, string key)
    {
        text.SetTextKey(key, "Common");
        text.OnLanguageSwitch();
    }

    private static void RaiseOnce(ref Action? callback)
    {
        var waiting = callback;
        callback = null;
        waiting?.Invoke();
    }
}
