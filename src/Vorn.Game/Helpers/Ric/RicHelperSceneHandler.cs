/*
 * Wraps the road in its screen effects: after a short delay it hides the trail, starts the
 * generator and sets the hue swinging. The finish event undoes the hue and the trail.
 */
namespace Vorn.Helpers.Ric;

/// <summary>Starts the runner, and takes its look off the screen again at the end.</summary>
public sealed class RicHelperSceneHandler : Component
{
    private const float StartDelay = 0.1f;

    public float HuePongTime = 2;
    [Authored] public RicSceneGenerator SceneGenerator = null!;

    private static Core core => Core.Instance;

    protected override void Start()
    {
        Log.Error("RicHelperSceneHandler init");
        // Cleared at once, ahead of the delay, so that the hearts counted by RicHeartBonus belong
        // to this run alone.
        core.GameSession.Data.LevelsSessionData.CollectedRicBonuses = 0;
        core.Wait(StartDelay, () =>
        {
            core.PlayerController.SetTrailVisible(false);
            core.EventsManager.OnRickLevelFinish += OnFinishLevelAction;
            SceneGenerator.Init();
            core.refs.Grayscale.StartPingPongHue(HuePongTime);
        });
    }

    private void OnFinishLevelAction()
    {
        // Unhooked at the first finish, so that this handler doesn't answer a later run's.
        core.EventsManager.OnRickLevelFinish -= OnFinishLevelAction;
        core.refs.Grayscale.StopChangeHue();
        core.PlayerController.SetTrailVisible(true);
        Log.Error("Finish Rick level");
    }
}
