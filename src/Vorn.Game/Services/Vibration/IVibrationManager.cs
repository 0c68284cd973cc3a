namespace Vorn.Services.Vibration;

public interface IVibrationManager
{
    bool IsActive { get; }

    void Initialize();

    void Activate();

    void Deactivate();

    void Switch();

    /// <summary>Plays one of the events of <see cref="VibrationConstants"/>.</summary>
    void Vibrate(string vibrateEvent);

    void StopVibration();
}
