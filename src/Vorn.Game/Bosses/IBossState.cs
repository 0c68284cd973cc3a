namespace Vorn.Bosses;

/// <summary>One thing a boss does: a plain object in the boss's table, or a component under a phase.</summary>
public interface IBossState
{
    int ID { get; }

    void Init(BossBase boss);
    void Activate();
    void Deactivate();
    void ForceDeactivate();

    /// <summary>The boss's animation completed one loop.</summary>
    void OnAnimationCompleteHandler();

    /// <summary>The boss's animation reached its end.</summary>
    void OnAnimationFinishedHandler();
}
