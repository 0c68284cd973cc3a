namespace Vorn.Bosses.Baphomet.Pentagrams;

/// <summary>An attack that ends by dropping bombs, the cat's only weapon against the portals.</summary>
public abstract class BombingAttack : TimedComponent
{
    public Template BombPref = null!;
    public SceneObject BombsRoot = null!;
    public Vector2 MinBombSpawnPos = new(-8, 8);
    public Vector2 MaxBombSpawnPos = new(-3, -15);
    public AudioSource OneShotSource = null!;

    protected void DropBombs(int amount)
    {
        Feedback.Vibrate(VibrationConstants.BaphometSpawnBombs);
        for (var i = 0; i < amount; i++)
        {
            var point = MinBombSpawnPos + (MaxBombSpawnPos - MinBombSpawnPos) * new Vector2(Chance.Value, Chance.Value);
            BombPref.Spawn(point.WithZ(0), 0, BombsRoot);
        }
    }
}
