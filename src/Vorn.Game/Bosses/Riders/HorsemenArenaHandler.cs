/*
 * Keeps the list of lowered tiles and drives the tiles' animators from it. Before the battle each
 * pattern adds its ids to the list, MoveDownAll lowers the rest but one, and MoveUpAll raises what
 * is listed and empties the list. StartBattle then swaps one group for another on a timer that
 * restarts itself until the component is destroyed.
 */
namespace Vorn.Bosses.Riders;

/// <summary>The floor of 24 tiles, which fall in set patterns before the battle and in groups of eight during it.</summary>
public sealed class HorsemenArenaHandler : Component
{
    private const float RiseDelay = 0.02f;

    private static readonly int[] Wessington = [3, 9, 12, 18, 19, 23], Joffreyson = [1, 6, 10, 16], Russveldt = [0, 2, 4, 5, 11, 13];

    private static readonly int[][] TilesGroups =
    [
        [0, 2, 5, 6, 10, 13, 21, 23],
        [0, 1, 8, 9, 12, 16, 17, 20],
        [0, 2, 3, 5, 14, 18, 19, 22],
        [3, 4, 6, 7, 12, 15, 17, 20],
        [0, 3, 5, 6, 7, 14, 21, 22],
        [0, 2, 4, 5, 12, 15, 16, 20],
        [1, 2, 3, 4, 8, 13, 15, 21],
        [0, 5, 9, 12, 18, 19, 22, 23],
        [1, 9, 10, 14, 17, 18, 20, 23],
        [1, 2, 8, 9, 16, 18, 19, 21],
        [1, 7, 8, 10, 15, 18, 20, 23],
        [0, 5, 6, 9, 11, 13, 15, 16],
        [0, 1, 4, 5, 6, 13, 15, 16],
        [0, 1, 3, 6, 10, 15, 19, 23],
        [0, 3, 4, 13, 14, 18, 22, 23],
    ];

    /// <summary>The tile that stays while the crystal rises.</summary>
    public int exceptId = 17;

    private readonly RoutineGroup _routines = new();

    [Authored] private List<Animator> _tilesList = [];
    [Authored] private Signal _tilesWarned = new();

    private List<int> _currentIdsList = [];
    private int _currentGroupId;

    public IReadOnlyList<Animator> Tiles => _tilesList;

    /// <summary>The tiles that are down or about to fall.</summary>
    public IReadOnlyList<int> LoweredIds => _currentIdsList;

    public void MoveDownWessington() => ActivatePresidentPattern(Wessington);

    public void MoveDownJoffreyson() => ActivatePresidentPattern(Joffreyson);

    public void MoveDownRussveldt() => ActivatePresidentPattern(Russveldt);

    public void ActivatePresidentPattern(int[] patternArr)
    {
        _currentIdsList.AddRange(patternArr);
        Lower(patternArr);
    }

    public void ActivateSafePoint() => _tilesList[exceptId].SetTrigger(AnimatorConstants.INTRO_HASH);

    /// <summary>
    /// After all three patterns sixteen tiles are down, and seven more fall here: 7, 8, 14, 15, 20,
    /// 21 and 22. When the level starts at the battle the list is empty, and 23 fall.
    /// </summary>
    public void MoveDownAll() =>
        ActivatePresidentPattern([.. Enumerable.Range(0, _tilesList.Count).Except([exceptId, .. _currentIdsList])]);

    public void MoveUpAll()
    {
        Raise(_currentIdsList);
        _currentIdsList.Clear();
    }

    public void StartBattle() => ActivateTilesGroup();

    public void ActivateTilesGroup()
    {
        // With 15 groups, drawing 14 while 14 is down gives 13, and drawing 3 on 3 gives 4. The
        // current id starts at 0, so the first battle group is never the one at index 0.
        var key = _currentGroupId = NextGroup(Chance.Range(0, TilesGroups.Length), _currentGroupId, TilesGroups.Length);

        var group = TilesGroups[key];
        // Copied now, because the list is replaced before the delayed raise. Going from the first
        // group to the second, tile 0 stays down, 2, 5, 6, 10, 13, 21 and 23 rise, and the other
        // seven of the new group fall.
        int[] rising = [.. _currentIdsList.Except(group)];
        Lower(group.Except(_currentIdsList));
        _currentIdsList = [.. group];
        _routines.Wait(RiseDelay, () => Raise(rising));
        _routines.Wait(Chance.Range(10, 25), ActivateTilesGroup);
    }

    /// <summary>The group to lower for a draw: never the one that is down now, so that its holes always move.</summary>
    public static int NextGroup(int drawn, int current, int groups) =>
        drawn != current ? drawn : drawn == groups - 1 ? drawn - 1 : drawn + 1;

    protected override void OnDestroy() => _routines.StopAll();

    private void Lower(IEnumerable<int> ids)
    {
        foreach (var id in ids)
        {
            // A rise trigger still pending could otherwise lift the tile again after its fall.
            _tilesList[id].ResetTrigger(AnimatorConstants.UP_HASH);
            _tilesList[id].SetTrigger(AnimatorConstants.WARNING_HASH);
        }

        _tilesWarned.Invoke();
    }

    private void Raise(IEnumerable<int> ids)
    {
        foreach (var id in ids)
            _tilesList[id].SetTrigger(AnimatorConstants.UP_HASH);
    }
}
