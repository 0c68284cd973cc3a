namespace Vorn.Bosses.BestCreation;

/// <summary>The boss's states, and the three attacks that the head state runs.</summary>
public enum BestCreationState
{
    Full,
    Head,
    Spirals,
    AIM,
    Fist,
    Kill,
}
