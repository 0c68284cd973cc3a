/*
 * Spawns a run of comets in random lanes and, some seconds after the last, drops the bombs that
 * end the attack. One ramp at a time, kept in _volumeRamp, moves the rumble's volume.
 */
namespace Vorn.Bosses.Baphomet.Pentagrams;

// Comets fall down lanes of the arena, under a rumble that swells and dies away.
public sealed partial class BaphometPowerPentagramsController
{
    public int CometsAmount = 12;
    public float MinCometsSpawnDelay = 0.5f;
    public float MaxCometsSpawnDelay = 1.5f;
    public float[] CometSpawnPosX = [-16.5f, -10, -3.5f, 3.5f, 10, 16.5f];
    public Template CometPref = null!;
    public float LastCometSpawnsBombsDelay = 5;
    public AudioSource CometLoopSource = null!;

    private CustomCoroutine? _volumeRamp;

    private void ActivateCometAttack()
    {
        Log.Error("ActivateCometAttack");
        CometLoopSource.Volume = 0;
        CometLoopSource.Play();
        RampRumble(to: 1, perSecond: 1);
        // Lane and gap are drawn anew for each comet, so a lane may come twice running. Being in
        // Routines, the run ends with Stop.
        Routines.Add(Core.Instance.StartRepeatCoroutine(
            () => true,
            () => CometPref.Spawn(new Vector3(Chance.Pick(CometSpawnPosX), 0, 0), 0, Owner),
            () => 0,
            CometsAmount,
            () => Chance.Range(MinCometsSpawnDelay, MaxCometsSpawnDelay),
            () => Routines.Wait(LastCometSpawnsBombsDelay, EndCometAttack)));
    }

    private void EndCometAttack()
    {
        RampRumble(to: 0, perSecond: 2);
        // Called directly, as no pentagram took part whose disappearance could set it off.
        SpawnBombs();
    }

    private void RampRumble(float to, float perSecond)
    {
        // The old ramp must end first, or the two would pull the volume opposite ways.
        Core.Instance.StopCoroutine(_volumeRamp);
        _volumeRamp = Routines.EachFrame(
            () => CometLoopSource.Volume != to,
            () => CometLoopSource.Volume = Maths.MoveTowards(CometLoopSource.Volume, to, perSecond * Time.Delta));
    }
}
