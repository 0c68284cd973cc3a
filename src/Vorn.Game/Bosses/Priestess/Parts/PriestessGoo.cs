namespace Vorn.Bosses.Priestess.Parts;

/// <summary>A splash, which lives for one animation.</summary>
public sealed class PriestessGoo : Component
{
    /// <summary>Animation event: it has dried up.</summary>
    public void OnFinishedAction() => Owner.Destroy();
}
