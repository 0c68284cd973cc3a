namespace Vorn.Bosses.Baphomet;

/// <summary>The jolts that the fight sends to the screen and the controller.</summary>
internal static class Feedback
{
    public static void Shake(float amount, float time) => Core.Instance.refs.Grayscale.StartScreenShake(amount, time);

    public static void Vibrate(string eventName) => Core.Instance.Vibration.Vibrate(eventName);

    public static void Switch(AudioSource music, AudioClip clip)
    {
        music.Pitch = 1;
        CoreUtils.SwitchAudioSourceClip(music, clip);
    }
}
