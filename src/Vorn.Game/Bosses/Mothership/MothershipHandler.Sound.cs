/*
 * Sends the level's audio to three sources: one for music, one for single effects, and one for a
 * loop that holds until StopLoop. Named effects are looked up in oneShotClips, while the lists
 * give one clip by chance. Explode draws its effect from the pool that PlayerReadyToBattle
 * initialises.
 */
namespace Vorn.Bosses.Mothership;

// The level's sounds, which the boss and her brood all play through here.
public sealed partial class MothershipHandler
{
    public Dictionary<MothershipSound, AudioClip> oneShotClips = [];
    public List<AudioClip> invadersDeathClip = [];
    public List<AudioClip> healAudioList = [];
    public List<AudioClip> spawnSoldiersAudio = [];
    public List<AudioClip> hurtCoreAudio = [];
    public AudioClip battleMusicClip = null!;
    public AudioClip followClip = null!;
    public AudioSource musicSource = null!;
    public AudioSource oneShotSource = null!;
    public AudioSource loopSource = null!;

    public void SwitchBackgroundMusic(AudioClip newMusicClip) => CoreUtils.SwitchAudioSourceClip(musicSource, newMusicClip);

    public void PlayOneShotSfx(MothershipSound sound) => oneShotSource.PlayOneShot(oneShotClips[sound]);

    public void PlayOneOf(List<AudioClip> clips) => oneShotSource.PlayOneShot(Chance.Cosmetic.Pick(clips));

    public void PlayLoop(MothershipSound sound) => CoreUtils.SwitchAudioSourceClip(loopSource, oneShotClips[sound]);

    public void StopLoop()
    {
        loopSource.Stop();
        loopSource.Clip = null;
    }

    public void Explode(Vector3 position) => invadersExplosionsPool.GetFreeWithTimer(position.X, position.Y);

    public override void Check(ContentCheck check)
    {
        // PlayOneShotSfx and PlayLoop index the table directly and throw on a missing key, so each
        // enum value needs an entry; those without one are reported here.
        foreach (var sound in Enum.GetValues<MothershipSound>().Except(oneShotClips.Keys))
            check.Report($"oneShotClips has no {sound}");
    }
}
