namespace Vorn.Services.Vibration;

/// <summary>For a build that never vibrates.</summary>
public sealed class DummyVibrationManager : BaseVibrationManager
{
    public override void Vibrate(string vibrateEvent)
    {
    }

    public override void StopVibration()
    {
    }
}
