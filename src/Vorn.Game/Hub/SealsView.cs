namespace Vorn.Hub;

/// <summary>The hub's HUD: the score, and the keys won so far.</summary>
public sealed class SealsView : ScoreHudView
{
    [Authored] private SceneObject _keysRoot = null!;
    [Authored] private Text _keysText = null!;

    protected override string NewSessionLog => "[SEALS VIEW] isNewSession:";

    public override void Show()
    {
        base.Show();
        SetTakedKeys();
    }

    public void DeactivateTakedKeysText() => _keysRoot.SetActive(false);

    /// <summary>The hot keys' bar takes the counter's place while it is up.</summary>
    public void ShowTakedKeys(bool show) => _keysRoot.Alpha = show ? 1 : 0;

    protected override void Listen(bool listen)
    {
        if (listen)
            Score.VirtualBestScoreUpdateEvent += UpdateBestScore;
        else
            Score.VirtualBestScoreUpdateEvent -= UpdateBestScore;
    }

    private void SetTakedKeys()
    {
        // The first world gives no key.
        var worlds = Core.Instance.Saves.SavesData.Worlds;
        var keys = Math.Min(Math.Max(worlds.FinishedWorldsAmount - 1, 0), worlds.SevenSealsWorldsAmount);
        _keysText.Value = $"{keys}/{worlds.SevenSealsWorldsAmount}";
        _keysRoot.SetActive(keys < worlds.SevenSealsWorldsAmount);
    }
}
