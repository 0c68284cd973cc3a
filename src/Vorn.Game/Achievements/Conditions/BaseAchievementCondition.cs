namespace Vorn.Achievements.Conditions;

/// <summary>One flag that follows the game, both ways, from <see cref="Init"/> to the end of the run.</summary>
public abstract class BaseAchievementCondition
{
    /// <summary>Raised after every evaluation, whether or not the flag changed.</summary>
    public event Action? OnConditionUpdated;

    public bool IsDone
    {
        get;
        protected set
        {
            field = value;
            OnConditionUpdated?.Invoke();
        }
    }

    protected static CoreEventsManager Events => Core.Instance.EventsManager;

    protected static PlayerController Cat => Core.Instance.PlayerController;

    protected static SaveDataContainer Saved => Core.Instance.Saves.SavesData;

    protected static IGameSessionData Session => Core.Instance.GameSession.Data;

    protected static bool OnBossLevel => Core.Instance.LM.CurrentLevel.IsBossLevel();

    protected static bool HasShieldHelper => Saved.Helpers.IsHelperUnlocked(HelpersManager.HelpersIds.Jesus);

    protected static bool IsShielded => HasShieldHelper && Cat.ShieldIsActive();

    public abstract void Init();

    /// <summary>Hears every death of the run. A game over drops the cat's listeners, so each level start renews this one.</summary>
    protected static void OnDeath(Action handler)
    {
        void Died(Vector3 position, bool inPlace) => handler();

        void Listen()
        {
            Cat.OnDeathAction -= Died;
            Cat.OnDeathAction += Died;
        }

        Listen();
        Events.OnLevelStart += Listen;
    }

    /// <summary>Evaluates the test now, and gives a handler that evaluates it again.</summary>
    protected Action Follow(Func<bool> test)
    {
        IsDone = test();
        return () => IsDone = test();
    }
}
