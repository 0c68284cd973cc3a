namespace Vorn.Flow.Controls;

/// <summary>The game controls' side of the card that names the world about to start.</summary>
internal static class EpisodeCard
{
    /// <summary>Shows the card and calls back once, when it covers the screen.</summary>
    public static void Show(Core core, Action loadLevel)
    {
        var card = View(core);
        card.OnCanLoadLevel += OnCovered;
        Log.Info($"[EPISODE] {core.LR.CurrentWorldId}");
        core.UI.ShowWindow(Windows.TUTORIAL_FINISH);

        void OnCovered()
        {
            card.OnCanLoadLevel -= OnCovered;
            loadLevel();
        }
    }

    /// <summary>Lets the card, if it is up, open onto the level.</summary>
    public static void Open(Core core)
    {
        var card = View(core);
        if (!card.finishGameObject.ActiveInHierarchy)
            return;

        card.anim.SetBool(AnimatorConstants.IS_LEVEL_LOADED_HASH_UPPER, true);
        core.PlayerController.mouseDrag.Reset();
    }

    private static TutorialFinishView View(Core core) => core.UI.GetWindow<TutorialFinishView>(Windows.TUTORIAL_FINISH)!;
}
