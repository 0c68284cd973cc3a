/*
 * Holds the lengths and delays that MobileVibrationManager plays: fixed lengths by event name, and
 * ranges for the random ones. Each getter makes a new draw from its range through Draw.
 */
namespace Vorn.Services.Vibration;

/// <summary>Durations are milliseconds and delays are seconds. A range leaves out its upper end.</summary>
public sealed class VibrationSettings : Asset
{
    public Dictionary<string, int> Events = [];
    public int MinRandomDelay = 10;
    public int MaxRandomDelay = 60;
    public int MinRandomDuration = 50;
    public int MaxRandomDuration = 400;
    public int ScreamerMinRandomDelay = 10;
    public int ScreamerMaxRandomDelay = 60;
    public int ScreamerMinRandomDuration;
    public int ScreamerMaxRandomDuration;
    public int SlotMachineHitMinRandomDuration = 5;
    public int SlotMachineHitMaxRandomDuration = 10;

    public int GetRandomDelay() => Draw(MinRandomDelay, MaxRandomDelay);

    public int GetRandomDuration() => Draw(MinRandomDuration, MaxRandomDuration);

    public int GetScreamerRandomDelay() => Draw(ScreamerMinRandomDelay, ScreamerMaxRandomDelay);

    public int GetScreamerRandomDuration() => Draw(ScreamerMinRandomDuration, ScreamerMaxRandomDuration);

    /// <summary>
    /// With the defaults of 5 and 10 this gives 5 to 9 milliseconds.
    /// </summary>
    public int GetSlotMachineHitRandomDuration() => Draw(SlotMachineHitMinRandomDuration, SlotMachineHitMaxRandomDuration);

    /// <summary>
    /// An empty or reversed range gives its lower end, so a screamer duration left at 0 and 0 draws
    /// 0.
    /// </summary>
    private static int Draw(int min, int max) => max > min ? Chance.Range(min, max) : min;
}
