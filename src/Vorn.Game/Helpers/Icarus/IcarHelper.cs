namespace Vorn.Helpers.Icarus;

/// <summary>Icarus, who offers once in a world to strike its boss for a cat that is running out of lives.</summary>
public sealed partial class IcarHelper : BaseHelper
{
    private const float DecisionDelay = 0.5f;

    public int MinPlayerLivesForTriggerActivate = 12;
    public int MinPlayerLivesForAvailableActivate = 2;

    /// <summary>The bounds of the random factors that move the threshold.</summary>
    public Vector2 ActivateCalculatedLifesDevideRange = new(1.5f, 2.5f);

    public string IcarSceneName = "level_Bonus_Icarus_Strike";
    [Authored] public DialogueBlueprint IcarUseDialogue = null!;

    /// <summary>What a boss shows where the strike lands.</summary>
    [Authored] public Template IcarStrikeFX = null!;

    /// <summary>Percent of the boss's full health, for the results 1, 2 and 3.</summary>
    public int[] IcarStrikeDamages = [];

    private bool _icarHelped;
    private bool _icarSceneLoaded;
    private CustomCoroutine? _icarDelay;
    private SceneHandlerBase? _sceneHandler;

    /// <summary>The helper of this run, if the helpers' database lists one.</summary>
    public static IcarHelper? Registered =>
        Core.Instance.HelpersManager?.GetHelper<IcarHelper>((int)HelpersManager.HelpersIds.Icarus);

    public override int ID => (int)HelpersManager.HelpersIds.Icarus;

    /// <summary>Help is offered only to a cat with no more lives than this.</summary>
    public float ActivateCalculatedLifes { get; private set; }

    public override void Init()
    {
        if (!Aviable)
            return;

        Core.Instance.Saves.SavesData.Worlds.OnWorldFinished += _ => Reset();
        Reset();
    }

    public override void Reset()
    {
        _icarHelped = _icarSceneLoaded = false;
        ActivateCalculatedLifes = MinPlayerLivesForTriggerActivate;
    }

    public override void Activate()
    {
        if (Aviable)
            Player.OnDeathAction += OnPlayerDeath;
    }

    public override void Deactivate()
    {
        Player.OnDeathAction -= OnPlayerDeath;

        // The level's end stops the timer that would have done it.
        EndGrace();
    }

    public void AcceptHelpCalculateActivateIcarLifes()
    {
        ActivateCalculatedLifes = AtLeastNone(ActivateCalculatedLifes / RandomFactor());
        Log.Info("[HELPERS] Icar AcceptHelpCalculateActivateIcarLifes:" + ActivateCalculatedLifes);
    }

    public void DeclineHelpCalculateActivateIcarLifes()
    {
        ActivateCalculatedLifes = AtLeastNone(RandomFactor() * ActivateCalculatedLifes / RandomFactor());
        Log.Info("[HELPERS] Icar DeclineHelpCalculateActivateIcarLifes:" + ActivateCalculatedLifes);
    }

    public bool CanActivateIcar()
    {
        if (ActivateCalculatedLifes < MinPlayerLivesForAvailableActivate)
            return Refuse("[HELPERS] Icar _activateCalculatedLifes < MinPlayerLivesForAvailableActivate");
        if (!CanHelpHere || Level.IsBonjourLevel())
            return Refuse("[HELPERS] !_isUnlocked || !isNeededLevel");
        Log.Info($"[HELPERS] Is boss level:{Level.IsBossLevel()} levelId:{Core.Instance.LM.CurrentLevelID}");
        if (!Level.IsBossLevel())
            return Refuse("!isBossLevel");

        _sceneHandler = Stage.Find<SceneHandlerBase>();
        if (_sceneHandler is null)
            return Refuse("[HELPERS] Not Find active sceneHandler");
        if (_sceneHandler.bossBase is not { Exists: true } boss)
            return Refuse("[HELPERS] Not Find active Boss Handler");
        // A boss's refusal is heard, and then the answer as a whole.
        var bossReady = boss.CanIcarHelp();
        if (!bossReady)
            Log.Warning("[HELPERS] Boss Not ready for icar");

        return bossReady && ActivateCalculatedLifes >= Player.Lifes && !_icarSceneLoaded && !_icarHelped || Refuse("[HELPERS] NOT canAct");
    }

    private static bool Refuse(string reason)
    {
        Log.Warning(reason);
        return false;
    }

    private static float AtLeastNone(float lives) => lives <= 0 ? 0 : lives;

    private float RandomFactor() => Chance.Range(ActivateCalculatedLifesDevideRange.X, ActivateCalculatedLifesDevideRange.Y);

    private void OnPlayerDeath(Vector3 position, bool isMomentalKill)
    {
        Core.Instance.StopCoroutine(_icarDelay);
        _icarDelay = Core.Instance.Wait(DecisionDelay, () =>
        {
            if (CanActivateIcar())
                InterruptFight();
        });
    }
}
