/*
 * Sets up the hub in two steps: Wake places the spawn point, then Init sets the gates and waits
 * for the hub's controller before it chooses a state. That state is one of three: waiting for the
 * keeper's first talk, settled with open portals, or all worlds finished. The saves decide between
 * them, and HellKeeperTalk and HellOpened are written here as the player moves on.
 */
namespace Vorn.Hub;

/// <summary>Dresses the hub from the saves, reveals the portals after the keeper's first talk, and opens the way to hell.</summary>
public sealed class SevenSealsSceneHandler : Component
{
    public List<SevenSealsWorld> SevenSealsWorlds = [];

    [Authored] private Transform _playerSpawnPoint = null!;
    [Authored] private Animator _levelAnimator = null!;
    [Authored] private WorldTrigger _firstWorldTrigger = null!;
    [Authored] private SceneObject _firstWorldClosedObject = null!;
    [Authored] private SevenSealsHellCharacter _hellCharacter = null!;
    [Authored] private HubMusic _music = null!;
    [Authored] private AudioSource _oneShotSource = null!;
    [Authored] private AudioClip _hellCharacterFirstDialogCompleteClip = null!;
    [Authored] private AudioClip _toHellClip = null!;
    [Authored] private Timeline _allKeysTakedTimeline = null!;
    [Authored] private PlayableDirectorController _directorController = null!;

    private static SaveDataContainer Saves => Core.Instance.Saves.SavesData;

    /// <summary>
    /// Counts at least one: with 0 in the saves, the music is given 1 and takes its sweep at index
    /// 0.
    /// </summary>
    private static int FinishedWorldsAmount => Math.Max(Saves.Worlds.FinishedWorldsAmount, 1);

    // The level's settings read the spawn point as soon as the scene is in, before anything starts.
    protected override void Wake()
    {
        // Without a session, or before the keeper's first talk, the spawn point stays where the
        // scene has it.
        if (Core.Existing?.GameSession is null || !Saves.Levels.HellKeeperTalk)
            return;
        if (SevenSealsWorlds.Find(world => world.IsLastFinishedWorld()) is { } last)
            _playerSpawnPoint.Position = last.ExitPoint.Transform.Position;
    }

    protected override void Start() => StartRoutine(Init());

    private IEnumerator<WaitFor> Init()
    {
        var session = Core.Instance.GameSession.Data.WorldsSessionData;
        // Closed means finished in this session, not in the saves. The gate's object depends on
        // the keeper's talk, its colliders on this.
        var firstWorldClosed = session.FinishedWorlds.Contains(_firstWorldTrigger.worldId);
        _firstWorldTrigger.Owner.SetActive(Saves.Levels.HellKeeperTalk);
        _firstWorldTrigger.SetCollidersEnabled(!firstWorldClosed);
        _firstWorldClosedObject.SetActive(firstWorldClosed);
        SevenSealsWorlds.ForEach(world => world.Init());
        Log.Warning("Last Finished World:" + session.GetLastFinishedWorld());

        // A cut scene needs the hub's control, which a start in the hub installs only at the end of this frame.
        yield return WaitFor.Condition(() => Core.Instance.GC is SevenSealsController);
        // The order matters: until the keeper has talked, nothing else is looked at. After that,
        // if the total were 7, then 7 finished worlds would lead to hell and 6 would settle as
        // usual.
        if (!Saves.Levels.HellKeeperTalk)
            _hellCharacter.OnFirstDialogueEnded += ShowPortals;
        else if (FinishedWorldsAmount >= Saves.Worlds.TotalWorldsAmount)
            AllKeysTaked();
        else
            Settle("T_Idle");
    }

    private void ShowPortals()
    {
        _hellCharacter.OnFirstDialogueEnded -= ShowPortals;
        // From here on the keeper leaves his introduction, and the next Wake may move the spawn
        // point to the last world's exit.
        Saves.Levels.HellKeeperTalk = true;
        _firstWorldTrigger.Owner.SetActive(true);
        _oneShotSource.PlayOneShot(_hellCharacterFirstDialogCompleteClip);
        Settle("T_Reveal_Portals");
        SevenSealsWorlds.ForEach(world => world.UpdateWorldTrigger());
    }

    private void Settle(string trigger)
    {
        _levelAnimator.SetTrigger(trigger);
        _music.StartUpdateCutOff(FinishedWorldsAmount);
    }

    /// <summary>
    /// The cut scene plays while HellOpened is false; later visits go straight to the open state.
    /// </summary>
    private void AllKeysTaked()
    {
        Log.Error("Hell Opened: " + Saves.Worlds.HellOpened);
        if (Saves.Worlds.HellOpened)
        {
            _levelAnimator.SetTrigger("T_Hell");
            return;
        }

        Core.Instance.Wait(0.1f, () => _directorController.Play(
            _allKeysTakedTimeline, PlayableDirectorController.PlayParams.GetDefaultParams(), OnTakeAllKeysTimeLineFinished));
    }

    private void OnTakeAllKeysTimeLineFinished()
    {
        // Set only when the timeline has finished, so a cut scene that is left early doesn't count
        // as seen.
        Saves.Worlds.HellOpened = true;
        Core.Instance.UI.GetWindow<SealsView>(Windows.SEALS)!.DeactivateTakedKeysText();
        _levelAnimator.SetTrigger("T_Hell");
        _oneShotSource.PlayOneShot(_toHellClip);
        // Muffles the music almost at once. HubMusic adds 10 to the target, so the filter falls
        // from 9000 to 210 hertz in a tenth of a second, passing 4605 halfway.
        _music.ChangeCutOff(new HubMusic.KeysCutOff { FromAmount = 9000, ToAmount = 200, Duration = 0.1f });
    }
}
