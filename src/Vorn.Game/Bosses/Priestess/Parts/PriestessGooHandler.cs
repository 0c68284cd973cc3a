namespace Vorn.Bosses.Priestess.Parts;

/// <summary>Leaves a splash on the floor below its object.</summary>
public sealed class PriestessGooHandler : Component
{
    public List<Template> GooPrefs = [];

    public void SpawnGoo() => Chance.Pick(GooPrefs).Spawn(Transform.Position, 0);
}
