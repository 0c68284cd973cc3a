/*
 * Plays the level's music and its single sounds. Play finds a sound by using the Clip value as an
 * index into oneShotClips, while PlayAny picks one from a given list. The maze theme's source is
 * used again for the death music, and the host's entrance fades that theme together with the hum.
 */
namespace Vorn.Bosses.BestCreation;

// The level's music and its one-shot sounds.
public sealed partial class BestCreationHandler
{
    private const float MusicFadePerFrame = 0.05f;

    public AudioSource firstPartTheme = null!;
    public AudioSource lightnightLoop = null!;
    public AudioSource OneShot = null!;
    public AudioSource battleTheme = null!;
    public AudioClip playerKillBosSound = null!;
    public BestCreationMuffler filter = null!;

    /// <summary>One for each <see cref="Clip"/>.</summary>
    public List<AudioClip> oneShotClips = [];

    public List<AudioClip> wooshesClips = [];
    public List<AudioClip> smashFistsClips = [];

    /// <summary>
    /// The order must match oneShotClips: MazeComplete is 0, Portal 9 and KillStep 12. A value
    /// inserted in the middle shifts each later one, so its sound has to go in at the same place in
    /// the list.
    /// </summary>
    public enum Clip
    {
        MazeComplete,
        Thunder,
        IntroEnd,
        BodyShot,
        HeadState,
        Arena2Ready,
        KillState,
        Release,
        TileHit,
        Portal,
        WrongButton,
        SlapStart,
        KillStep,
    }

    public void Play(Clip clip) => OneShot.PlayOneShot(oneShotClips[(int)clip]);

    public void PlayAny(List<AudioClip> clips) => OneShot.PlayOneShot(Chance.Cosmetic.Pick(clips));

    public void PlayKillMusic()
    {
        battleTheme.Stop();
        lightnightLoop.Stop();
        firstPartTheme.Clip = playerKillBosSound;
        // The fade in ShootdownMFromD may have left this source silent.
        firstPartTheme.Volume = 1;
        firstPartTheme.Play();
    }

    /// <summary>Animation event: his entrance silences the gallery.</summary>
    public void ShootdownMFromD()
    {
        var hum = lightnightLoop.Volume;
        // Ends as soon as one of the two is silent. It steps by frame, not by time: from volumes
        // of 1 and 0.5 it takes about ten frames and leaves the louder one near 0.5.
        Routines.EachFrame(
            () => firstPartTheme.Volume > 0 && lightnightLoop.Volume > 0,
            () =>
            {
                firstPartTheme.Volume = Math.Max(0, firstPartTheme.Volume - MusicFadePerFrame);
                lightnightLoop.Volume = Math.Max(0, lightnightLoop.Volume - MusicFadePerFrame);
            },
            () =>
            {
                // The hum is played again on the button floor.
                lightnightLoop.Stop();
                lightnightLoop.Volume = hum;
            });
    }

    public override void Check(ContentCheck check)
    {
        // Compares only the counts, so two sounds in swapped places are not reported.
        if (oneShotClips.Count != Enum.GetValues<Clip>().Length)
            check.Report("oneShotClips needs one sound for each Clip");
    }
}
