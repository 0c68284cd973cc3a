namespace Vorn.Engine.Platform;

/// <summary>Something in the player's hand that can shake.</summary>
public interface IVibrator
{
    bool IsAvailable { get; }

    void Vibrate(int milliseconds);

    void Cancel();
}
