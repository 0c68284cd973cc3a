/*
 * Keeps skulls for reuse, since spawning happens only in InitSkullPool. The free list is a queue:
 * TakeFree takes from the front and ReturnToPool adds at the back. Skulls of the rain are also
 * tracked in the used list so that ReSetPool can call them in, while a thrown skull comes back
 * only by its own contact or the end of its flight.
 */
namespace Vorn.Bosses.Lich;

/// <summary>The skulls that rain on the maze and that the Lich throws.</summary>
public sealed class SkullPool : Component
{
    private const int Batch = 50;
    private const float RainReach = 6;

    public readonly List<SkullScript> freeObjectsList = [];

    /// <summary>The skulls of the rain. One that was thrown is in neither list.</summary>
    public readonly List<SkullScript> usedObjectsList = [];

    public Transform parent = null!;
    public PlanshetScript planshet = null!;
    public LichAnimationHandler boss = null!;

    [Authored] private Template _skull = null!;

    /// <summary>Seconds between the skulls of the rain.</summary>
    [Authored] private float _frequency = 0.1f;

    private readonly RoutineGroup _rain = new();

    public void InitSkullPool()
    {
        // Adds a batch to whatever the pool already holds; it replaces nothing.
        for (var i = 0; i < Batch; i++)
        {
            var skull = _skull.Spawn(parent.Owner).Require<SkullScript>();
            skull.Owner.SetActive(false);
            skull.Init(this, planshet);
            freeObjectsList.Add(skull);
        }
    }

    public void StartRainOfSkull()
    {
        GetFreeObject();
        _rain.Every(_frequency, () => true, GetFreeObject);
    }

    public void StopRainOfSkull()
    {
        _rain.StopAll();
        ReSetPool();
    }

    /// <summary>Drops one skull of the rain.</summary>
    public void GetFreeObject()
    {
        // With none free this drop is skipped. At one each 0.1 seconds, fifty skulls last about
        // five seconds if none comes back.
        if (TakeFree() is not { } skull)
            return;

        usedObjectsList.Add(skull);
        skull.Throw(parent.TransformPoint(new Vector3(Chance.Range(-RainReach, RainReach), 0, -2)), Vector2.UnitX);
    }

    public SkullScript? TakeFree()
    {
        if (freeObjectsList is not [var skull, ..])
            return null;

        freeObjectsList.RemoveAt(0);
        return skull;
    }

    public void ReturnToPool(SkullScript skull)
    {
        // A skull can touch two triggers before it is put away. Listed twice, it would be handed
        // out twice at once.
        if (freeObjectsList.Contains(skull))
            return;

        usedObjectsList.Remove(skull);
        skull.PutAway();
        freeObjectsList.Add(skull);
    }

    public void ReSetPool()
    {
        // This ends because no skull is in both lists: each return takes the first one out of the
        // used list.
        while (usedObjectsList.Count > 0)
            ReturnToPool(usedObjectsList[0]);
    }

    protected override void OnDestroy() => _rain.StopAll();
}
