/*
 * Holds the shared scene objects that the game states and the timing code reach through Core. The
 * authored members start as null and count on being filled before use. Since everyone works on the
 * same objects, whoever changes a source or a camera has to put it back.
 */
namespace Vorn.Flow;

/// <summary>The cameras, sounds and cursors that the whole game shares.</summary>
public sealed class Refs : Component
{
    /// <summary>
    /// DeathPicture turns this camera off and OverlayCamera on, and swaps them back when it hides.
    /// </summary>
    [Authored] public Camera GeneralCamera { get; set; } = null!;
    [Authored] public GrayscaleEffect Grayscale { get; set; } = null!;
    [Authored] public Camera OverlayCamera { get; set; } = null!;
    [Authored] public Camera ScreenshotCamera { get; set; } = null!;
    [Authored] public Animator CameraAnimator { get; set; } = null!;
    [Authored] public AnimationFinishEventObserver AnimationObserver { get; set; } = null!;

    [Authored] public AudioSource CameraSource { get; set; } = null!;
    [Authored] public AudioSource GlitchSource { get; set; } = null!;
    [Authored] public AudioSource ImmortalGlitchSource { get; set; } = null!;
    [Authored] public AudioSource SfxSource { get; set; } = null!;
    /// <summary>
    /// Slow motion takes this source over for its looping tick, and clears the clip and the loop
    /// when it stops.
    /// </summary>
    [Authored] public AudioSource HelpersSfxSource { get; set; } = null!;

    [Authored] public AudioClip SlowTimeSound { get; set; } = null!;
    [Authored] public AudioClip GlitchSound { get; set; } = null!;
    [Authored] public AudioClip ImmortalGlitchSound { get; set; } = null!;
    [Authored] public AudioClip DeathSound { get; set; } = null!;
    [Authored] public AudioClip RelaxSound { get; set; } = null!;
    [Authored] public AudioClip CheckPointSound { get; set; } = null!;

    /// <summary>The first of these is played when a level is finished.</summary>
    public List<AudioClip> LevelStartSound { get; set; } = [];

    [Authored] public SceneObject CheckPointAnimator { get; set; } = null!;
    [Authored] public Template CursorPref { get; set; } = null!;
    [Authored] public Sprite CursorSprite { get; set; } = null!;
    [Authored] public Sprite FingerSprite { get; set; } = null!;
    [Authored] public VideoPlayerManager VideoPlayer { get; set; } = null!;

    /// <summary>
    /// Called on entering a special level and around the game-over endings, so that no fade or
    /// shake is carried over. The broken-screen amount is set apart from this, as ScreamerEnding
    /// does.
    /// </summary>
    public void ResetFadeAndShake()
    {
        Grayscale.ResetFade();
        Grayscale.ResetScreenShake();
    }
}
