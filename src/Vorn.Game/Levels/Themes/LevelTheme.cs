namespace Vorn.Levels.Themes;

/// <summary>Names a scene's theme, and starts its music.</summary>
public sealed class LevelTheme : Component
{
    [Authored] public Theme Theme = null!;

    [Authored] private AudioSource? _music;

    protected override void Wake()
    {
        _music?.Clip = Theme.Music;
        _music?.Play();
    }
}
