namespace Vorn.Services.Vibration;

public abstract class BaseVibrationManager : Asset, IVibrationManager
{
    public bool IsActive { get; private set; }

    // Controllers come and go, so the player's choice stands whether or not one is plugged in.
    public void Initialize() => IsActive = Core.Instance.Saves.SavesData.GameSettings.Vibration;

    public void Activate() => Choose(true);

    public void Deactivate() => Choose(false);

    public void Switch() => Choose(!IsActive);

    public abstract void Vibrate(string vibrateEvent);

    public abstract void StopVibration();

    private void Choose(bool active)
    {
        Core.Instance.Saves.SavesData.GameSettings.Vibration = IsActive = active;
        Core.Instance.Settings.SaveSoon();
    }
}
