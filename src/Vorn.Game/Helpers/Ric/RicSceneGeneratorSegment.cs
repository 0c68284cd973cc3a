namespace Vorn.Helpers.Ric;

/// <summary>A stretch of the road, which starts at its own origin. Each time it is laid it shows one of its bonuses.</summary>
public sealed class RicSceneGeneratorSegment : Component
{
    [Authored] public Transform EndPoint = null!;

    private List<BaseBonus> _bonuses = [];

    public void Init()
    {
        _bonuses = GetAllInChildren<BaseBonus>(includeInactive: true);
        DissapearBonusses();
    }

    public void Deactivate()
    {
        Owner.SetActive(false);
        DissapearBonusses();
    }

    public void Reuse(Vector3 position, Quaternion rotation)
    {
        Transform.Position = position;
        Transform.Rotation = rotation;
        Owner.SetActive(true);
        Chance.Pick(_bonuses).Appear();
    }

    private void DissapearBonusses() => _bonuses.ForEach(bonus => bonus.Disappear());
}
