/*
 * Runs one visit to the button floor at a time. StartArena lights the buttons and hooks them;
 * their presses come back through PressButton and IncorrectPress. Enough correct ones lead to
 * OnAttak, a wrong one to OnReturnToBattle, and both freeze play and leave after a delay through
 * handler.Pending. The active and pressed lists hold the progress between visits, and emptying
 * them is what makes the next visit draw a new set.
 */
using static Vorn.Flow.Names.AnimatorConstants;

namespace Vorn.Bosses.BestCreation;

/// <summary>The button floor. A wrong step ends a visit but keeps its progress; running out of time loses it.</summary>
public sealed class BestCreationArena2 : Component
{
    private const string Mint = "B5FFF5FF";

    public Action? OnReturnToBattle;
    public Action? OnAttak;

    public BestCreationHandler handler = null!;
    public int PressButtonsForComplete = 5;
    public int SuccessButtonsAmount = 7;
    public List<Arena2TriggerButton> _allButtons = [];
    public SceneObject arena2Timer = null!;
    public Animator candels = null!;
    public AudioClip pressSound = null!;

    private readonly List<Arena2TriggerButton> _activeButtons = [];
    private readonly List<Arena2TriggerButton> _pressedButons = [];

    public bool _isActive { get; private set; }

    /// <summary>The lit buttons that are not pressed yet.</summary>
    public IReadOnlyList<Arena2TriggerButton> ActiveButtons => _activeButtons;

    private static GrayscaleEffect Fade => Core.Instance.refs.Grayscale;

    public void StartArena()
    {
        Log.Error("StartArena");
        _isActive = true;
        arena2Timer.SetActive(true);
        handler.Pending.Wait(0.6f, Reveal);
        // After a wrong step the lists are still filled, say with 4 lit and 3 pressed, so the same
        // set goes on and candels starts at step 3. The choice comes before SetButton, which reads
        // it.
        if (_activeButtons.Count == 0)
            ActivateRandomButtons();

        candels.ReplaceTrigger(FAULT_HASH, RESET_HASH);
        candels.SetInt(STEP_HASH, _pressedButons.Count);
        _allButtons.ForEach(SetButton);
    }

    public void FinishArenaByTime()
    {
        Abandon();
        Fade.StartFadeIn(Mint, 0.5f, 1, 0);
    }

    /// <summary>Ends a visit at once, with its progress.</summary>
    public void Abandon()
    {
        ClearActiveButtons();
        Leave(null);
    }

    private void Reveal()
    {
        // A visit that is already lost is fading to its own colour.
        if (!Core.Instance.GC.LevelStarted)
            return;

        handler.Play(BestCreationHandler.Clip.Arena2Ready);
        handler.lightnightLoop.Play();
        Fade.StartFadeOut(1, 0);
    }

    private void ActivateRandomButtons()
    {
        // Except keeps a button from being drawn twice, so _allButtons needs at least
        // SuccessButtonsAmount different entries, or the draw runs out of candidates.
        while (_activeButtons.Count < SuccessButtonsAmount)
            _activeButtons.Add(Chance.Pick(_allButtons.Except(_activeButtons).ToList()));
    }

    private void SetButton(Arena2TriggerButton button)
    {
        button.isPressed = _pressedButons.Contains(button);
        // A pressed button counts as active too, because a step on an inactive one is a wrong
        // step. Stepping on a green one again then raises neither event.
        button.isActive = button.isPressed || _activeButtons.Contains(button);
        button.OnCorrectPress = PressButton;
        button.OnIncorrectPress = IncorrectPress;
        button.anim.SetTrigger(button.isPressed ? GREEN_HASH : button.isActive ? DO_HASH : DONT_HASH);
    }

    private void PressButton(Arena2TriggerButton button)
    {
        handler.OneShot.PlayOneShot(pressSound);
        button.isPressed = true;
        button.anim.SetTrigger(GREEN_HASH);
        _activeButtons.Remove(button);
        _pressedButons.Add(button);
        candels.SetInt(STEP_HASH, _pressedButons.Count);
        if (_pressedButons.Count == PressButtonsForComplete)
            FinishArena();
    }

    private void FinishArena()
    {
        ClearActiveButtons();
        StopPlay();
        Fade.StartFadeIn(Mint, 0.5f, 1, 0);
        handler.Pending.Wait(0.6f, () => Leave(OnAttak));
    }

    private void IncorrectPress()
    {
        StopPlay();
        Fade.screenShake = 0.2f;
        candels.SetInt(STEP_HASH, -1);
        candels.SetTrigger(FAULT_HASH);
        handler.Play(BestCreationHandler.Clip.WrongButton);
        // Only the hooks and flags go, not the two lists, so the progress survives. Without hooks,
        // further steps raise nothing while the exit is pending.
        SwitchButtonsOff();
        _allButtons.ForEach(button => button.anim.SetTrigger(RED_HASH));
        handler.Pending.Wait(1, () => Fade.StartFadeIn("FF2B5BFF", 0.5f, 1, 0));
        handler.Pending.Wait(1.5f, () => Leave(OnReturnToBattle));
    }

    private void StopPlay()
    {
        handler.FreezeLvl();
        Core.Instance.PlayerController.Freeze();
        handler.StopArenaTimer();
    }

    private void Leave(Action? next)
    {
        // The callback runs while _isActive is still true, so the code it calls sees the visit as
        // under way. Abandon passes null and leaves the next step to its caller.
        next?.Invoke();
        handler.lightnightLoop.Stop();
        _isActive = false;
    }

    private void ClearActiveButtons()
    {
        SwitchButtonsOff();
        _activeButtons.ForEach(button => button.anim.SetTrigger(DONT_HASH));
        _activeButtons.Clear();
        _pressedButons.Clear();
    }

    private void SwitchButtonsOff()
    {
        foreach (var button in _allButtons)
        {
            button.Unhook();
            button.isPressed = button.isActive = false;
        }
    }
}
