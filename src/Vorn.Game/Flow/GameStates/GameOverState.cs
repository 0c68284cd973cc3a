namespace Vorn.Flow.GameStates;

/// <summary>The last life is gone. The level is cleared away behind one of two endings, and the game-over window follows.</summary>
public sealed partial class GameOverState : IState
{
    private readonly List<SceneObject> _hidden = [];
    private CustomCoroutine? _pauseLockCor;
    private Core _core = null!;
    private GameOverView _view = null!;

    public void Enable()
    {
        _core = Core.Instance;
        _view = _core.UI.GetWindow<GameOverView>(Windows.GAME_OVER)!;
        _view.OnSkipClick += Skip;
        _pauseLockCor = _core.StartCoroutine(
            CustomCoroutine.YieldType.WAIT_FOR_END_OF_FRAME, () => true, () => _core.GC.canPause = false);

        // The level goes dark behind the ending, all but the interface; the core's own pictures are the ending's, but for
        // its particles. The cat is hidden as it always is.
        _core.PlayerController.SetVisible(false, true);
        var kept = _core.Owner.Scene;
        _hidden.AddRange(Stage.FindAll<Renderer>()
            .Where(renderer => renderer.Enabled && (renderer is ParticleSystem || (renderer.Owner.Scene != kept && renderer.GetInParent<Canvas>() is null)))
            .Select(renderer => renderer.Owner).Distinct());
        foreach (var hidden in _hidden)
            hidden.SetActive(false);

        var refs = _core.refs;
        _core.pool.Reset();
        refs.ResetFadeAndShake();
        _core.SyncCameraFrom(refs.OverlayCamera, refs.GeneralCamera);
        refs.CameraAnimator.Play(AnimatorConstants.CAMERA_NORMAL_HASH_UPPER);
        _view.blackScreen.Transform.Position = refs.GeneralCamera.Transform.Position.WithZ(-10);

        var ending = _core.PlayerController.IsLifesBroken ? BeginScreamerEnding() : BeginPlainEnding();
        _core.LM.LoadInterlude(LevelsConstans.LEVEL_EMPTY, () => _core.StartRoutine(ending));
    }

    public void Disable()
    {
        _core.StopCoroutine(_pauseLockCor);
        _core.GC.canPause = true;
        foreach (var hidden in _hidden.Where(hidden => hidden.Exists))
            hidden.SetActive(true);

        _hidden.Clear();
        _core.UI.HideWindow(Windows.GAME_OVER, 0);
        _view.OnSkipClick -= Skip;
    }

    private void Skip() => _view.layoutAnim.SetBool(AnimatorConstants.IS_DONE_HASH_UPPER, true);
}
