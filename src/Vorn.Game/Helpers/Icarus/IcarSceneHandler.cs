namespace Vorn.Helpers.Icarus;

/// <summary>
/// The strike scene: the offer, then twenty seconds of slapping Icarus into a rage. The fight beside it stands still,
/// so everything here runs on real time.
/// </summary>
public sealed partial class IcarSceneHandler : Component
{
    private const float Beat = 0.5f, FeebleSeconds = 1;

    /// <summary>The final power, and the result: 0 when declined, else 1 to 3.</summary>
    public Action<float, int>? OnSceneFinished;

    [Authored] public SceneObject SceneRoot = null!;
    [Authored] public LevelCameraEmulator SceneCamera = null!;
    [Authored] public Canvas PowCanvas = null!;

    /// <summary>For the results 2 and 3.</summary>
    public List<Timeline> IcarusPowerTimelines = [];

    public List<IcarusStrikeTarget> IcarusStrikeTargets = [];
    [Authored] public AudioSource MusicSource = null!;
    [Authored] public AudioSource OneShotSource = null!;
    [Authored] public AudioClip AttackTimeEndedClip = null!;
    [Authored] public AudioClip DialogMusicLoop = null!;
    [Authored] public AudioClip AfterDialogMusicLoop = null!;
    [Authored] public AudioClip FadeClip = null!;

    /// <summary>Inactive until the time is up; the world's target is made under it.</summary>
    [Authored] private SceneObject _targetMount = null!;

    private int _icarDamageType;
    private bool _wasDragLocked;

    private static Core core => Core.Instance;

    private PlayableDirectorController DirectorController => Require<PlayableDirectorController>();

    public static int ResultOf(float power, float maxPower) => power < 1 ? 1 : power <= maxPower * 0.5f ? 2 : 3;

    public void StartIcarusScene(DialogueBlueprint dialogueBlueprint)
    {
        // Of the bosses' pictures only this world's is made, while the offer is read, and not as the fight begins.
        CurrentTarget()?.StrikeTarget.Prepare();
        SceneRoot.SetActive(true);
        var drag = core.PlayerController.mouseDrag;
        (_wasDragLocked, drag.IsDragLocked) = (drag.IsDragLocked, true);
        PowCanvas.Camera = core.refs.GeneralCamera;
        PowHandler.Init(MaxAttackPower);
        core.DialoguesManager.StartDialog(dialogueBlueprint);
        CoreUtils.SwitchAudioSourceClip(MusicSource, DialogMusicLoop);
        core.WaitRealtime(Beat, core.refs.Grayscale.ResetFade);
    }

    public void ActivateIcarFromDialogueAction()
    {
        IcarHelper.Registered?.AcceptHelpCalculateActivateIcarLifes();
        MakeTarget();
        core.WaitRealtime(Beat, () =>
        {
            core.UI.HideWindow(Windows.GAME, 0);
            CoreUtils.SwitchAudioSourceClip(MusicSource, AfterDialogMusicLoop);
            StartAttack();
        });
    }

    public void DeativateIcarFromDialogueAction()
    {
        IcarHelper.Registered?.DeclineHelpCalculateActivateIcarLifes();
        FinishIcarusScene();
    }

    // Started directly, the scene has no fight to go back to.
    protected override void Start()
    {
        if (Owner.Scene != Stage.ActiveScene || IcarHelper.Registered is not { } icarus)
            return;

        core.GC.LevelStarted = false;
        OnSceneFinished = (_, _) => core.LM.LoadAndEnter(LevelsConstans.LEVEL_SEVEN_SEALS, States.SEVEN_SEALS);
        StartIcarusScene(icarus.IcarUseDialogue);
    }

    protected override void LateUpdate()
    {
        if (SceneRoot.ActiveSelf)
            core.SyncCoreMainCameraWithEmulator(SceneCamera);
    }

    private IcarusStrikeTarget? CurrentTarget() => IcarusStrikeTargets.Find(target => target.WorldID == core.LR.CurrentWorldId);

    // Made as the tapping begins, and shown when it ends.
    private void MakeTarget()
    {
        if (CurrentTarget() is not { } found)
            return;

        foreach (var animator in found.StrikeTarget.Spawn(_targetMount).GetAllInChildren<Animator>(includeInactive: true))
            animator.UpdateMode = UpdateMode.Unscaled;
    }

    private void PlayPreDamage()
    {
        core.refs.HelpersSfxSource.PlayOneShot(AttackTimeEndedClip);
        MouseClickIcon.SetActive(false);
        AttackPaws.Withdraw();
        _targetMount.SetActive(true);
        if (CurrentTarget() is null)
            Log.Warning($"NOT FIND ICAR ATTACK TARGET. CURRENT WORLD:{core.LR.CurrentWorldId}");

        _icarDamageType = ResultOf(AttackPower, MaxAttackPower);
        if (_icarDamageType == 1)
            core.WaitRealtime(FeebleSeconds, FinishIcarusScene);
        else
            Play(IcarusPowerTimelines[_icarDamageType - 2], WrapMode.Hold, FinishIcarusScene);
    }

    // Not as a cut scene, whose end would hand the cat back in mid-strike and leave the boss's turrets switched off.
    private void Play(Timeline timeline, WrapMode wrapMode, Action? onFinish)
    {
        Require<Director>().WrapMode = wrapMode;
        DirectorController.Play(timeline, onFinish);
    }

    private void FinishIcarusScene()
    {
        Log.Warning("FinishIcarusScene");
        core.refs.Grayscale.StartFadeIn(Color.White, Beat, 1, 0);
        core.UI.ShowWindow(Windows.GAME);
        DirectorController.Stop();
        SceneRoot.SetActive(false);
        core.PlayerController.mouseDrag.IsDragLocked = _wasDragLocked;
        OnSceneFinished?.Invoke(AttackPower, _icarDamageType);

        // This scene's own sources are about to be unloaded.
        core.refs.HelpersSfxSource.PlayOneShot(FadeClip);
    }

    public sealed class IcarusStrikeTarget
    {
        public string WorldID = "";

        /// <summary>A picture of the world's boss, about twenty units high.</summary>
        [Authored] public Template StrikeTarget = null!;
    }
}
