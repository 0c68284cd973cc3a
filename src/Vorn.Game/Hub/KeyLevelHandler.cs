namespace Vorn.Hub;

/// <summary>The scene after a key world's boss: the cat takes the key, and the keeper has a word about it.</summary>
public sealed class KeyLevelHandler : Component
{
    [Authored] private LevelCameraEmulator _cameraEmulator = null!;
    [Authored] private SceneObject _keyRoot = null!;
    [Authored] private PlayerFakeAvatar _playerFakeAvatar = null!;
    [Authored] private PlayableDirectorController _directorController = null!;
    [Authored] private Timeline _getKeyTimeLine = null!;
    [Authored] private AfterBossDialogueData[] _aviableDialogues = [];
    [Authored] private SpriteRenderer _emblem = null!;
    [Authored] private SceneObject[] _coloured = [];

    public void Init(string worldId, Action onComplete)
    {
        var core = Core.Instance;
        var taken = core.Saves.SavesData.Worlds.IsWorldFinished(core.LR.CurrentWorldId);
        Log.Warning($"isKeyGetted:{taken} CurrentWorld:{worldId}");
        if (taken)
        {
            core.PlayerController.SetVisible(false, true);
            _keyRoot.SetActive(false);
            _playerFakeAvatar.SetActive(false);
            core.refs.Grayscale.StartFadeIn("FFFFFFFF", 0.3f, 1, 0, null);
            core.Wait(1, onComplete);
            return;
        }

        var world = Array.Find(_aviableDialogues, entry => entry.WorldId == worldId);
        if (world is not null)
            Dress(world.Look);
        core.pool.Reset();
        _playerFakeAvatar.Activate();
        _directorController.OnDirectorPlayingEvent += () => core.SyncCoreMainCameraWithEmulator(_cameraEmulator, false);
        _directorController.Play(
            _getKeyTimeLine, PlayableDirectorController.PlayParams.GetDefaultParams(), () => StartRoutine(Talk(world, onComplete)));
    }

    private void Dress(WorldLook look)
    {
        _emblem.Sprite = look.Emblem;
        foreach (var part in _coloured)
            part.Tint = look.Color;
    }

    private static IEnumerator<WaitFor> Talk(AfterBossDialogueData? world, Action onComplete)
    {
        // The director hands the avatar, the pause and the HUD back right after its callback; the dialogue takes them again.
        yield return WaitFor.NextFrame;
        var core = Core.Instance;
        core.PlayerController.SetVisible(false, true);
        if (world is null)
        {
            onComplete();
            yield break;
        }

        core.refs.Grayscale.StartFadeOut(0.5f, 0.5f);
        core.DialoguesManager.StartDialog(world.Dialogue, onComplete);
    }

    public sealed class AfterBossDialogueData
    {
        public string WorldId = "";

        [Authored] public DialogueBlueprint Dialogue = null!;
        [Authored] public WorldLook Look = null!;
    }
}
