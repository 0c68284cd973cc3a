/*
 * Punishes waiting at the lever with falling beams. When the button becomes active,
 * OnToogleTriggerState starts a repeating loop that calls Spawn; when it turns inactive, the loop
 * stops and the beams are sent away. Pause and Resume let the level hold this back during
 * cut-scenes, and the death of the last cherub ends it for good.
 */
namespace Vorn.Bosses.Slots;

/// <summary>Drops beams on a player who leaves the lever alone, for as long as a cherub lives.</summary>
public sealed class SlotMashineHorizontalLasersHandler : Component
{
    public Transform SpawnPoint = null!;
    public SceneTriggerSprite TriggerButton = null!;
    public SlotMachineHandler Boss = null!;
    public float MinAttackDelay = 10, MaxAttackDelay = 20;
    public float LasersSpeed = 10;

    [Authored] private Template _beam = null!;

    private readonly List<SlotMashineHorizontalLaser> _lasersPool = [];
    private CustomCoroutine? _attackLoop;
    /// <summary>
    /// False until the first Resume, so a button that becomes active earlier spawns no beams.
    /// </summary>
    private bool _isActive;

    public void Pause()
    {
        _isActive = false;
        Core.Instance.StopCoroutine(_attackLoop);
        DisappearAllLasers();
    }

    public void Resume()
    {
        _isActive = true;
        OnToogleTriggerState(true);
    }

    protected override void Start()
    {
        TriggerButton.OnToogleTriggerState += OnToogleTriggerState;
        Boss.OnAllCherubsDie += OnAllCherubsDie;
    }

    /// <summary>
    /// The loop runs on Core and not on this component, so it has to be stopped by hand.
    /// </summary>
    protected override void OnDisable() => Core.Existing?.StopCoroutine(_attackLoop);

    private void OnToogleTriggerState(bool active)
    {
        Log.Error("Trigger state:" + active);
        Core.Instance.StopCoroutine(_attackLoop);
        if (!active)
        {
            DisappearAllLasers();
            return;
        }

        // Drawn once for each loop: a draw of 14 keeps that loop at 14 seconds until the button
        // changes state or Resume starts another.
        var delay = Chance.Range(MinAttackDelay, MaxAttackDelay);
        _attackLoop = Core.Instance.StartRepeatCoroutine(() => _isActive && IsRunning, Spawn, () => delay, () => delay);
    }

    private void OnAllCherubsDie()
    {
        TriggerButton.OnToogleTriggerState -= OnToogleTriggerState;
        Pause();
        Boss.Routines.Wait(1, () => Owner.SetActive(false));
    }

    private void DisappearAllLasers()
    {
        foreach (var beam in _lasersPool.Where(beam => beam.IsRunning))
            beam.Disappear();
    }

    private void Spawn()
    {
        // A fading beam is not free until its animation event switches it off, so the pool grows
        // when all its beams are still running.
        if (_lasersPool.Find(beam => !beam.IsRunning) is not { } beam)
            _lasersPool.Add(beam = _beam.Spawn(SpawnPoint.Owner).Require<SlotMashineHorizontalLaser>());

        beam.Appear(SpawnPoint.Position, LasersSpeed);
    }
}
