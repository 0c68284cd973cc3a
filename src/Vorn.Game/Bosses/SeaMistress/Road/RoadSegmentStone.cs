namespace Vorn.Bosses.SeaMistress.Road;

/// <summary>Marks a stone that the Mistress can break her head on.</summary>
public sealed class RoadSegmentStone : Component
{
    public void SetStoneActive(bool active) => Owner.SetActive(active);
}
