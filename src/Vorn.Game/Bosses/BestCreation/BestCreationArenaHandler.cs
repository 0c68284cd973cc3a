/*
 * Keeps the lit target tiles and matches the fists' strikes to them. ActivateRandomTiles draws the
 * targets when the fists appear, and each landed strike calls DetectHit, which turns its position
 * into a tile index and takes that tile off the active list. Striking the last one opens the
 * portal; ResetTiles drops what is left.
 */
using static Vorn.Flow.Names.AnimatorConstants;

namespace Vorn.Bosses.BestCreation;

/// <summary>The dance floor. When the fists have struck its three lit tiles, the portal in the middle opens.</summary>
public sealed class BestCreationArenaHandler : Component
{
    private const int Columns = 5, Targets = 3, PortalTile = 7;

    public BestCreationAnimationHandler animationHandler = null!;
    public Animator animPortal = null!;
    public TriggerElement portalTrigger = null!;
    public AudioClip portalOpened = null!;

    /// <summary>Row by row, from the top left.</summary>
    [Authored] private List<Animator> _tiles = [];

    private readonly List<Animator> _activeTiles = [];

    /// <summary>The lit tiles that are not struck yet.</summary>
    public IReadOnlyList<Animator> ActiveTiles => _activeTiles;

    public void ActivateRandomTiles()
    {
        // The whole middle column is left out: 7 % 5 is 2, so ids 2, 7 and 12 drop out. That is
        // the column where the clap pose aims, at x 0.
        var candidates = _tiles.Where((_, id) => id % Columns != PortalTile % Columns).ToList();
        _activeTiles.Clear();
        while (_activeTiles.Count < Targets)
        {
            var tile = Chance.Pick(candidates);
            candidates.Remove(tile);
            _activeTiles.Add(tile);
            tile.ReplaceTrigger(IDLE_HASH, TARGET_ON_HASH);
        }

        foreach (var tile in _tiles.Except([.. _activeTiles, _tiles[PortalTile]]))
            tile.SetTrigger(DEEP_HASH);
        animPortal.SetTrigger(TILES_HASH);
    }

    public void ResetTiles()
    {
        _activeTiles.Clear();
        _tiles.ForEach(tile => tile.SetTrigger(IDLE_HASH));
    }

    public void DetectHit(Vector2 hit)
    {
        var tile = _tiles[Math.Min(VectorToArenaTileId(hit), _tiles.Count - 1)];
        if (!_activeTiles.Remove(tile))
            return;

        var (level, fade) = (animationHandler.bossHandler, Core.Instance.refs.Grayscale);
        tile.SetTrigger(SUCCEED_HASH);
        level.Play(BestCreationHandler.Clip.TileHit);
        fade.StartFadeIn("18ddde", 0.01f, 0.5f, 0.1f, () => fade.StartFadeOut(1, 0));
        if (_activeTiles.Count > 0)
            return;

        Log.Error("Open Portal");
        animPortal.ReplaceTrigger(TILES_HASH, PORTAL_ON_HASH);
        level.OneShot.PlayOneShot(portalOpened);
    }

    /// <summary>
    /// Columns are 8 wide from x -20, and rows 4 high downwards from y -2. A hit at (5, -7) gives
    /// column 3 and row 1, so tile 8.
    /// </summary>
    private static int VectorToArenaTileId(Vector2 point) =>
        (int)Math.Abs((point.X + 20) / 8) + Columns * (int)Math.Abs((point.Y + 2) / 4);
}
