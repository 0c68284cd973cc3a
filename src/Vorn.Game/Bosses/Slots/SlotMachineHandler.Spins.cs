/*
 * Takes the lever from a press to the payout. ButtonPressed starts the lever's animation, whose
 * event calls StartSpin through the boss; that turns the reels and sets the timers for their stop
 * and for the button's return. The reels then report to OnIntroSpinFinished the first time and to
 * OnReelsFinished and OnFullMatch later. Three paws also start the sequence in _tripleRoutines,
 * which BeginCutScene can call off.
 */
using static Vorn.Flow.Names.AnimatorConstants;

namespace Vorn.Bosses.Slots;

// The lever and the spins.
public sealed partial class SlotMachineHandler
{
    public SlotMachine slotMachine = null!;
    public Animator handle = null!;
    public DialogueBlueprint IntroDialogue = null!;
    public float MinFirstSpinStopDelay = 3, MaxFirstSpinStopDelay = 7;
    public float MinDefaultSpinStopDelay = 5, MaxDefaultSpinStopDelay = 11;
    public float MinButtonActivateDelay = 8, MaxButtonActivateDelay = 17;

    private readonly RoutineGroup _spinTimers = new();
    private readonly RoutineGroup _tripleRoutines = new();
    private bool _firstSpeenEnded;

    public void StartSpin()
    {
        if (AllCherubsDead)
            return;

        // The lever may be armed again before the last spin has stopped, whose stop would cut this one short and pay twice.
        _spinTimers.StopAll();
        bulbsAnim.SetTrigger(ONE_LINE_HASH);
        slotMachine.StartReels();
        // By default the reels may turn for up to 11 seconds while the button can return after 8,
        // so a new pull can overtake the old stop.
        var turning = _firstSpeenEnded
            ? Chance.Range(MinDefaultSpinStopDelay, MaxDefaultSpinStopDelay)
            : Chance.Range(MinFirstSpinStopDelay, MaxFirstSpinStopDelay);
        _spinTimers.Wait(turning, slotMachine.StopReels);
        _spinTimers.Wait(Chance.Range(MinButtonActivateDelay, MaxButtonActivateDelay), () =>
        {
            buttonTrigger.Reset();
            bulbsAnim.SetTrigger(PRESS_HASH);
        });
    }

    private void ButtonPressed() => handle.SetTrigger(SPIN_HASH);

    /// <summary>
    /// Ends the cut-scene that InitBattle began. The regular handlers are attached after the
    /// dialogue, so a full match reported before then is not heard here; the values themselves are
    /// still paid out by the direct call.
    /// </summary>
    private void OnIntroSpinFinished(List<int> values)
    {
        slotMachine.OnReelsFinished -= OnIntroSpinFinished;
        PauseLasers();
        Talk(IntroDialogue, () =>
        {
            ResumeLasers();
            slotMachine.OnReelsFinished += OnReelsFinished;
            slotMachine.OnFullMatch += OnFullMatch;
            OnReelsFinished(values);
        });
    }

    private void OnReelsFinished(List<int> values)
    {
        _firstSpeenEnded = true;
        Log.Error("OnReelsFinished");
        Release(values);
    }

    private void OnFullMatch(int symbol)
    {
        Log.Error("FullMatch:" + symbol);
        ShowLogo(WinLogoObserver);
        if (symbol is SlotSymbol.Plum)
            Enrage(plum);
        if (symbol is SlotSymbol.Plum or SlotSymbol.Cherry)
            Enrage(pows[0]);
        if (symbol is SlotSymbol.Paw)
            Start3XPow();
    }

    private void Start3XPow()
    {
        // It thaws the level and moves the camera, so it has to wait for whoever else has frozen the level.
        _tripleRoutines.StopAll();
        _tripleRoutines.EachFrame(() => !core.GC.LevelStarted, () => { }, Schedule3XPow);
    }

    /// <summary>
    /// The four waits start together, so their times count from this call: the jackpot shows from
    /// second 1 to 2, the attack starts at 5 and the camera returns at 22.
    /// </summary>
    private void Schedule3XPow()
    {
        _tripleRoutines.Wait(1, () => ShowJackpot(true));
        _tripleRoutines.Wait(2, () => ShowJackpot(false));
        _tripleRoutines.Wait(5, Boss.Start3XAttak);
        _tripleRoutines.Wait(22, () => ShowShot(Shot.Return));
    }

    private void ShowJackpot(bool show)
    {
        core.GC.LevelStarted = !show;
        core.PlayerController.IsPlayerUnvisible = show;
        ShowShot(show ? Shot.Jackpot : Shot.Paws);
    }
}
