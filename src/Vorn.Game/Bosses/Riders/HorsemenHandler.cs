/*
 * Picks the step to run and stages the change from the visits to the battle. Init holds
 * InitBossScene back until the level is shown; from there SwitchLevelStep leads to InitStep, which
 * starts either part. The battle waits for the boss's appearance to end before the tile groups and
 * the riders start moving.
 */
namespace Vorn.Bosses.Riders;

/// <summary>The level of the Horsemen: three small crystals to visit, then a battle with the great one that has no ending.</summary>
public sealed partial class HorsemenHandler : SceneHandlerBase
{
    public HorsemenArenaHandler arena = null!;
    public HorsemensAttakHandler runAttak = null!;
    public SceneObject BGIntro = null!;
    public Animator IntroGlitch = null!;
    public SceneObject IntroHorsemen = null!;
    public CheckPoint battleCheckPoint = null!;

    /// <summary>
    /// These values travel as plain ints in selectedStep, so reordering them changes what a stored
    /// number starts.
    /// </summary>
    public enum Step
    {
        Visits,
        Battle,
    }

    private static GrayscaleEffect fade => core.refs.Grayscale;

    public override void Init() => InternalInit(InitBossScene);

    public void InitBossScene() => SwitchLevelStep(selectedStep);

    public override void InitStep(int step)
    {
        Log.Warning("InitStep: " + step);
        fade.ResetScreenShake();
        fade.ResetFade();
        if (step == (int)Step.Visits)
            InitFirstPart();
        else if (step == (int)Step.Battle)
            AppearMainCrystal();
    }

    public void AppearMainCrystal()
    {
        // Repeated here because the level may start at this step, with no visit made.
        Remove(WessingtonCrystalAnim, WessingtonTrigger);
        Remove(JoffreysonCrystalAnim, JoffreysonTrigger);
        Remove(RussveldtCrystalAnim, RussveldtTrigger);
        BGIntro.SetActive(false);
        IntroGlitch.SetTrigger(AnimatorConstants.ACTIVATE_HASH);
        core.GC.ActivateCheckPoint(battleCheckPoint);
        arena.MoveDownAll();
        IntroHorsemen.SetActive(true);
        bossBase!.Init(this, () =>
        {
            arena.MoveUpAll();
            StartBattle();
        });
    }

    public void StartBattle()
    {
        InBossBattleState = true;
        arena.StartBattle();
        runAttak.Init();
    }
}
