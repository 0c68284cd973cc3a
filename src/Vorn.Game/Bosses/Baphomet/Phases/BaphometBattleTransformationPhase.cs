/*
 * Sets up the cannon battle in two steps: the scene, music, mech and health bar at once, then, a
 * tenth of a second later, the cannon, the cursor and the first state. The boss's death leads to
 * the Kill state, whether it comes before the battle starts or during it. The cursor freed here is
 * given back when the object is destroyed.
 */
using Vorn.Bosses.Baphomet.Body;
using Vorn.Bosses.Baphomet.Vornatron;

namespace Vorn.Bosses.Baphomet.Phases;

/// <summary>The cannon battle: the cat sits in the mech, and the pointer aims.</summary>
public sealed class BaphometBattleTransformationPhase : BaphometPhase
{
    private const float StartDelay = 0.1f, PauseDelay = 4;

    public SceneObject PhaseRoot = null!;
    public BaphometVornatronController Vornatron = null!;
    public BaphometOverpowerHandler BaphometOverpowered = null!;
    public HealthBarHandler BossHealthBar = null!;
    public AudioSource MusicSource = null!;
    public AudioClip PhaseMusicClip = null!;
    public AudioSource OneShotSource = null!;
    public AudioClip StartPhaseClip = null!;

    /// <summary>
    /// Set by StartBattle, so that OnDestroy leaves the cursor alone if the scene ends before it
    /// was freed.
    /// </summary>
    private bool _freedCursor;

    public enum BattleTransformationStates
    {
        Idle,
        Shield,
        Asteroids,
        Planets,
        Kill,
    }

    public override int ID => (int)BaphometPhases.BattleTransformation;

    protected override void OnActivate()
    {
        PhaseRoot.SetActive(true);
        // Music that is already on this clip plays on instead of starting over.
        if (MusicSource.Clip != PhaseMusicClip)
            Feedback.Switch(MusicSource, PhaseMusicClip);
        OneShotSource.PlayOneShot(StartPhaseClip);
        CoreUtils.DisableActiveFeskBullets();
        Boss.Handler.SetActiveBonusses(false);
        Vornatron.Board();
        Routines.Wait(StartDelay, StartBattle);
        BossHealthBar.Init();
        BossHealthBar.SetVisible(!Boss.IsDead);
        BossHealthBar.Appear();
    }

    protected override void OnDeactivate() => PhaseRoot.SetActive(false);

    // However the scene is left, the next one drags the cat again.
    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The hub may be gone already at this point, hence Existing and the null test.
        if (!_freedCursor || Core.Existing?.PlayerController.mouseDrag is not { } drag)
            return;

        // Undoes StartBattle's ban before the lock is asked for.
        drag.CanLockCursor = true;
        drag.LockCursor(this);
    }

    private void StartBattle()
    {
        Vornatron.ActivateCannon();
        var drag = core.PlayerController.mouseDrag;
        drag.IsDragLocked = _freedCursor = true;
        drag.UnlockCursor(this);
        drag.CanLockCursor = false;
        core.refs.Grayscale.StartFadeOut(0.3f, 0);
        Boss.Handler.ShowShot(BaphometHandler.Shot.Space);
        // Counted from here, so about 4.1 seconds into the phase.
        Routines.Wait(PauseDelay, () => core.GC.canPause = true);
        BaphometOverpowered.Init();

        // The death is heard from the boss and not from his head, since a strike of Icarus may deal it, even beforehand.
        Boss.OnKillBoss += () => ActivateState((int)BattleTransformationStates.Kill);
        // A death before the handler was added would have gone unheard, so IsDead is read as well.
        ActivateState((int)(Boss.IsDead ? BattleTransformationStates.Kill : BattleTransformationStates.Idle));
    }
}
