/*
 * Counts paw pick-ups, starts the attack when the bar is full, and clears up once it is over.
 * PickUpPow fills the bar one by one up to startAttackPickUpPows, while Start3XAttak skips the
 * counting. Both go through StartPowAttack, which sets isTracked and shows the draining bar after
 * a short wait. OnPowStateFinish resets the count and the flag, and until then pick-ups add to the
 * bar instead of counting.
 */
namespace Vorn.Bosses.Slots;

// Pick-ups fill the bar, and the paws attack until it has drained.
public sealed partial class SlotMachineAnimationHandler
{
    public SlotMachineCatPows pows = null!;
    public SlotMachinePowHandler powHandler = null!;
    public int startAttackPickUpPows = 5;
    public float addPickUpLaserSeconds = 2;
    public AudioClip PickUpPowClip = null!;
    public AudioClip XAttakClip = null!;

    [Authored] private Template _pickUpFx = null!;

    private readonly RoutineGroup _drainDelay = new();
    private int _pickUpPows;
    private bool isTracked;

    public void PickUpPow()
    {
        SlotMashinehandlerSource.PlayOneShot(PickUpPowClip);
        _pickUpFx.Spawn(Core.Instance.PlayerController.Position, 0);
        if (isTracked)
        {
            // Seconds times the drain speed give the amount of bar that lasts that long: 2 seconds
            // add twice DefaultFillOutSpeed.
            powHandler.AddFillAmmount(addPickUpLaserSeconds * powHandler.DefaultFillOutSpeed);
            return;
        }

        _pickUpPows = Math.Min(_pickUpPows + 1, startAttackPickUpPows);
        powHandler.SetPowBar(_pickUpPows);
        if (_pickUpPows < startAttackPickUpPows)
            return;

        StartPowAttack(false);
        _handler.ShowShot(SlotMachineHandler.Shot.Paws);
    }

    public void Start3XAttak()
    {
        SlotMashinehandlerSource.PlayOneShot(XAttakClip);
        StartPowAttack(true);
    }

    public void SetActivePowPanel(bool active)
    {
        if (active)
            powHandler.Appear();
        else
            powHandler.Desappear();
    }

    /// <summary>Ends a running attack, even one whose bar has not begun to drain.</summary>
    public void ForceFinishPowAttack()
    {
        if (!isTracked)
            return;

        // The waiting Show is cancelled and made by hand below, so the bar is shown before it
        // finishes and no late Show follows.
        _drainDelay.StopAll();
        pows.HoldFire();
        powHandler.Show();
        powHandler.ForceFinish();
    }

    private void StartPowAttack(bool is3X)
    {
        SlotMachineHandler.ShowLogo(_handler.WildLogoObserver);
        // A running attack is not restarted, so a 3X win during one brings only its sound and the
        // logo.
        if (isTracked)
            return;

        isTracked = true;
        pows.StartTrackPlayer(is3X ? AnimatorConstants.THREE_X_APPEAR_HASH : AnimatorConstants.APPEAR_HASH);
        // No pick-ups led here, so the bar has to be filled at once.
        if (is3X)
            powHandler.SetPowBar(startAttackPickUpPows);
        _drainDelay.Wait(is3X ? 3 : 2, powHandler.Show);
    }

    private void OnPowStateFinish()
    {
        Log.Error("Pow Finish");
        pows.StopTrackPlayer();
        _pickUpPows = 0;
        isTracked = false;
        _handler.ShowShot(SlotMachineHandler.Shot.Return);
        Core.Instance.GC.canPause = !_handler.InCutScene;
    }
}
