namespace Vorn.Hub;

/// <summary>The scene after a key world's boss: the cat takes the key, and the keeper has a word about it.</summary>
public sealed class KeyLevelHandler : Component
{
    [Authored] private LevelCameraEmulator _cameraEmulator = null!;
    [Authored] private SceneObject _keyRoot = null!;
    [Authored] private PlayerFakeAvatar _playerFakeAvatar = null!;
    [Authored] private PlayableDirectorController _directorController = null!;
    [Authored] private Timeline _getKeyTimeLine = null!;
    [Authored] private WorldDress _dress = null!;
    [Authored] private Dictionary<string, DialogueBlueprint> _aviableDialogues = [];

    private Action? _onComplete;

    public void Init(string worldId, Action onComplete)
    {
        _onComplete = onComplete;
        var core = Core.Instance;
        var taken = core.Saves.SavesData.Worlds.IsWorldFinished(core.LR.CurrentWorldId);
        Log.Warning($"isKeyGetted:{taken} CurrentWorld:{worldId}");
        if (taken)
        {
            HideAvatar();
            _keyRoot.SetActive(false);
            _playerFakeAvatar.SetActive(false);
            core.refs.Grayscale.StartFadeIn("FFFFFFFF", 0.3f, 1, 0, null);
            core.Wait(1, CompleteKeyScene);
            return;
        }

        _dress.Wear(worldId);
        core.pool.Reset();
        _playerFakeAvatar.Activate();
        _directorController.OnDirectorPlayingEvent += () => core.SyncCoreMainCameraWithEmulator(_cameraEmulator);
        _directorController.Play(
            _getKeyTimeLine, PlayableDirectorController.PlayParams.GetDefaultParams(), () => StartRoutine(Talk(worldId)));
    }

    public void CompleteKeyScene() => _onComplete?.Invoke();

    private IEnumerator<WaitFor> Talk(string worldId)
    {
        // The director hands the avatar, the pause and the HUD back right after its callback; the dialogue takes them again.
        yield return WaitFor.EndOfFrame;
        HideAvatar();
        if (!_aviableDialogues.TryGetValue(worldId, out var dialogue))
        {
            CompleteKeyScene();
            yield break;
        }

        // The timeline ends on a glow, which lifts as the keeper begins.
        var core = Core.Instance;
        core.refs.Grayscale.StartFadeOut(0.5f, 0.5f);
        core.DialoguesManager.StartDialog(dialogue, () =>
        {
            HideAvatar();
            CompleteKeyScene();
        });
        core.Wait(0.5f, () => core.UI.HideWindow(Windows.GAME, 0));
        HideAvatar();
    }

    // Each unfreezing shows the real cat, wherever the boss level left it.
    private static void HideAvatar() => Core.Instance.PlayerController.SetVisible(false, true);
}
