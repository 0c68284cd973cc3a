using System.Globalization;

namespace Vorn.Achievements;

/// <summary>An achievement during a run of the game.</summary>
public sealed class AchievementModel(AchievementLocalModel definition)
{
    /// <summary>Raised when the achievement is won in this run, not when it is found to be held already.</summary>
    public event Action<AchievementModel>? OnAchieved;

    public AchievementLocalModel Definition { get; } = definition;

    public string achievementID => Definition.AchievementId;

    public bool isAchieved { get; internal set; }

    public bool IsHiden => Definition.hidden;

    /// <summary>Raised when a new picture is set for the achievement.</summary>
    public event Action<Sprite>? OnIconFetched;

    public Sprite icon
    {
        get => field ?? Definition.openedIcon;
        set
        {
            field = value;
            OnIconFetched?.Invoke(value);
        }
    }

    /// <summary>In percent. The conditions tell only whether they are met, so it is all or nothing.</summary>
    public float achievementProgress => isAchieved ? 100 : 0;

    public void Init()
    {
        if (Definition.Disabled || isAchieved)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture,
                Definition.Disabled ? "Achievement {0} is Disabled" : "Achievement {0} is Done", achievementID));
            return;
        }

        foreach (var condition in Definition.Conditions)
        {
            condition.Init();
            condition.OnConditionUpdated += Update;
        }

        Update();
    }

    private void Update()
    {
        if (!isAchieved && Definition.Conditions.Count > 0 && Definition.Conditions.All(condition => condition.IsDone))
        {
            isAchieved = true;
            OnAchieved?.Invoke(this);
        }
    }
}
