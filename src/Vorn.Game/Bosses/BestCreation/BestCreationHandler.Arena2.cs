/*
 * Takes the fight from the dance floor to the button floor and back. SwitchToArena2 clears the
 * battle and cuts the camera under a fade, then StartArena2 returns control and starts the timer.
 * Either the timer runs out and leads to BattleAgain, or Attak stops it and the end of the slaps
 * leads there.
 */
namespace Vorn.Bosses.BestCreation;

// Through the portal: the button floor, and the slaps that it earns.
public sealed partial class BestCreationHandler
{
    public const float Arena2Seconds = 35;

    public CheckPoint arena2Chechpoint = null!;

    private CustomCoroutine? arenaTimer;

    public void StopArenaTimer() => core.StopCoroutine(arenaTimer);

    private void HideArenaTimer()
    {
        arena2.arena2Timer.SetActive(false);
        StopArenaTimer();
    }

    private void SwitchToArena2()
    {
        filter.Enabled = true;
        ResetGlitch();
        FeskObjectPool.instance.DisableActiveBullets();
        _killCircle.StopAll();
        // During the head's fist attack this reaches FistsComplete, which also queues the next
        // attack, so the boss's state must be finished after it.
        animationHandler.fists.OnHitsComplete?.Invoke();
        animationHandler.fists.HideFists();

        Play(Clip.Portal);
        FreezeLvl();
        core.GC.ReActivateCheckPoint(arena2Chechpoint);
        animationHandler.FinishCurrentState();
        Floor.portalTrigger.OnTriggerEnter = null;

        fade.StartFadeIn("B5FFF5FF", 0.5f, 1, 0);
        // The wait equals the fade's 0.5 seconds, so the camera cuts once the screen is covered;
        // play resumes 0.9 seconds after the switch.
        Pending.Wait(0.5f, () =>
        {
            ShowShot(Shot.Arena2);
            Pending.Wait(0.4f, StartArena2);
        });
    }

    private void StartArena2()
    {
        ResumePlay();
        arenaTimer = Pending.Wait(Arena2Seconds, ReturnFromArena2ByTimer);
        filter.SweepDown();
        arena2.StartArena();
    }

    private void ReturnFromArena2ByTimer()
    {
        arena2.FinishArenaByTime();
        Pending.Wait(0.6f, () => SwitchTo(Step.BattleAgain));
    }

    private void Attak()
    {
        ResetGlitch();
        HideHud();
        // A level entered at this step has no initialized boss yet.
        if (!animationHandler.isInitialized)
        {
            WakeBoss();
            animationHandler.FinishCurrentState();
        }

        FreezeLvl();
        Cat.Freeze();
        attackHandler.OnComplete = () => SwitchTo(Step.BattleAgain);
        // Left running, the timer would switch to BattleAgain in the middle of the slaps.
        HideArenaTimer();
        ShowShot(Shot.Slap);
        filter.SweepUp();
        attackHandler.StartAttak();
    }
}
