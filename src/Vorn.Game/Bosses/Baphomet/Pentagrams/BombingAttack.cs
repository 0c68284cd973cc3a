using Vorn.Bosses.Baphomet.Portals;

namespace Vorn.Bosses.Baphomet.Pentagrams;

/// <summary>An attack that ends by dropping bombs, the cat's only weapon against the portals.</summary>
public abstract class BombingAttack : TimedComponent
{
    // Building a bomb is dear, and they come in the thick of the fight: each attack keeps a few, and takes back those spent.
    private const int SpareBombs = 4;

    public Template BombPref = null!;
    public SceneObject BombsRoot = null!;
    public Vector2 MinBombSpawnPos = new(-8, 8);
    public Vector2 MaxBombSpawnPos = new(-3, -15);
    public AudioSource OneShotSource = null!;

    private readonly Stack<BaphometBomb> _spare = new(SpareBombs);
    private Action<BaphometBomb>? _takeBack;

    protected override void Start()
    {
        while (_spare.Count < SpareBombs)
            TakeBack(NewBomb(Vector3.Zero));
    }

    protected void DropBombs(int amount)
    {
        Feedback.Vibrate(VibrationConstants.BaphometSpawnBombs);
        for (var i = 0; i < amount; i++)
        {
            var point = (MinBombSpawnPos + (MaxBombSpawnPos - MinBombSpawnPos) * new Vector2(Chance.Value, Chance.Value)).WithZ(0);
            if (!_spare.TryPop(out var bomb) || !bomb.Exists)
            {
                NewBomb(point);
                continue;
            }

            bomb.Transform.Position = point;
            bomb.Owner.SetActive(true);
        }
    }

    private BaphometBomb NewBomb(Vector3 at)
    {
        var bomb = BombPref.Spawn(at, 0, BombsRoot).Require<BaphometBomb>();
        bomb.OnSpent = _takeBack ??= TakeBack;
        return bomb;
    }

    private void TakeBack(BaphometBomb bomb)
    {
        bomb.Owner.SetActive(false);
        _spare.Push(bomb);
    }
}
