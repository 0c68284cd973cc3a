namespace Vorn.Helpers;

/// <summary>A character that helps once its boss is beaten. Each helper decides for itself whether it may act.</summary>
public abstract class BaseHelper : Asset, IHelper
{
    /// <summary>When false, the helper stays in the registry but must do nothing.</summary>
    public bool Aviable = true;

    public abstract int ID { get; }

    protected static PlayerController Player => Core.Instance.PlayerController;

    protected static LevelData Level => Core.Instance.LM.CurrentLevel;

    protected static HelpersSessionData Session => Core.Instance.GameSession.Data.HelpersSessionData;

    /// <summary>The helper has been won, and this is neither a bonus level nor the hub.</summary>
    protected bool CanHelpHere => IsUnlocked && !Level.IsBonusLevel() && !Level.IsSevenSealsLevel();

    private bool IsUnlocked => Core.Instance.Saves.SavesData.Helpers.IsHelperUnlocked((HelpersManager.HelpersIds)ID);

    public virtual void Init() { }

    public virtual void Reset() { }

    public virtual void Activate() { }

    public virtual void Deactivate() { }

    internal BaseHelper Copy() => (BaseHelper)MemberwiseClone();
}
