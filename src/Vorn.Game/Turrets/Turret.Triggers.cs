/*
 * Lets triggers switch the turret's fire on and off through canShoot. In biased mode
 * _triggersUsedCount is the number of triggers held, and fire stops when the last is left.
 * Otherwise it counts the different triggers pushed; the last one starts the fire, and a coroutine
 * calls ReactivateTriggers when activeTime has run out.
 */
namespace Vorn.Turrets;

public sealed partial class Turret
{
    public List<CustomTrigger> triggers = [];

    /// <summary>Fires while any trigger is held, instead of for a time once all were pushed.</summary>
    public bool biased;

    /// <summary>How long it fires once all triggers were pushed, in tens of frames; 0 never stops.</summary>
    public float activeTime = 1;

    public bool isOnceTriggered;

    private int _triggersUsedCount;
    private CustomCoroutine? _reactivate;

    private void HookTriggers()
    {
        foreach (var trigger in triggers)
        {
            trigger.OnTriggered += OnTriggerEntered;
            trigger.OnExitTrigger += OnTriggerExited;
        }
    }

    private void UnhookTriggers()
    {
        foreach (var trigger in triggers)
        {
            trigger.OnTriggered -= OnTriggerEntered;
            trigger.OnExitTrigger -= OnTriggerExited;
        }
    }

    private void OnTriggerEntered(CustomTrigger trigger)
    {
        if (biased)
        {
            canShoot = true;
            _triggersUsedCount++;
            return;
        }

        if (trigger.isUsed)
        {
            return;
        }

        Log.Info($"Push trigger {_triggersUsedCount}");
        trigger.isUsed = true;
        // With three triggers the first two pushes stop here and the third goes on.
        if (++_triggersUsedCount != triggers.Count)
        {
            return;
        }

        canShoot = true;
        if (activeTime <= 0)
        {
            return;
        }

        // Counts down a local copy, so activeTime keeps its value for the next round.
        var left = activeTime;
        _reactivate = Core.Instance.StartCoroutine(
            CustomCoroutine.YieldType.WAIT_FOR_END_OF_FRAME, () => left >= 0, () => left -= 0.1f, 0, ReactivateTriggers);
    }

    private void OnTriggerExited()
    {
        if (!biased || --_triggersUsedCount > 0)
        {
            return;
        }

        // Also lifts a count that fell below zero, as when a reset cleared it while a trigger was
        // held.
        _triggersUsedCount = 0;
        canShoot = false;
    }

    private void ReactivateTriggers()
    {
        Log.Info("ReactivateTriggers");
        canShoot = false;
        // Outside biased mode the triggers stay used, so later pushes are ignored.
        if (isOnceTriggered)
        {
            return;
        }

        _triggersUsedCount = 0;
        foreach (var trigger in triggers)
        {
            trigger.isUsed = false;
        }
    }
}
