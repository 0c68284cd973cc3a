/*
 * Plays the fight's loops by name, spawning each from its template and destroying it when another
 * takes over. The level's sound controller is told of each loop that comes and goes, so that
 * muting reaches it too. Init finds that controller; without one the loops still play, but
 * unregistered.
 */
namespace Vorn.Sound;

/// <summary>The sounds of the Cerberus fight: its one-shots, and loops of which one plays at a time.</summary>
public sealed class AudioConteiner : Component
{
    /// <summary>
    /// The position of a name is the index of its template in loopsList: "FireLoop" plays
    /// loopsList[2].
    /// </summary>
    private static readonly string[] LoopNames =
        ["CreberIdle", "LasersLoop", "FireLoop", "POW_FULL", "POW_Screen", "MegaformIdle", "DeathExplo"];

    [Authored] public Transform parent = null!;
    [Authored] public AudioSource source = null!;

    /// <summary>An object with an audio source for each of the loop names, in their order.</summary>
    public List<Template> loopsList = [];

    public List<AudioClip> prepearToLasers = [];
    public List<AudioClip> clickSounds = [];
    [Authored] public AudioClip lasersOn = null!;
    [Authored] public AudioClip lasersOff = null!;
    [Authored] public AudioClip pickUpPow = null!;
    [Authored] public AudioClip growl = null!;
    [Authored] public AudioClip fire_start = null!;
    [Authored] public AudioClip fire_end = null!;
    [Authored] public AudioClip guitar_shred = null!;
    [Authored] public AudioClip cerberus_dig = null!;
    [Authored] public AudioClip megaform_howl = null!;
    [Authored] public AudioClip death = null!;
    [Authored] public AudioClip explotionDeath = null!;

    /// <summary>
    /// Blocks new loops only; one that already plays goes on until "Complete".
    /// </summary>
    public bool isStopAllLoops;

    private LevelSondsController? _levelSounds;
    private AudioSource? _currentLoop;
    private string? _currentName;

    public void Init() => _levelSounds = Stage.Find<LevelSondsController>();

    /// <summary>Switches to the loop of that name. "Complete" ends the one that plays.</summary>
    public void PlayLoopByClipName(string name)
    {
        if (name == "Complete")
        {
            // An unknown name, by contrast, leaves the current loop playing.
            StopLoop();
        }
        else if (LoopNames.Contains(name) && !isStopAllLoops && name != _currentName)
        {
            // Has to come before the new name is set, since it clears both fields.
            StopLoop();
            _currentName = name;
            _currentLoop = loopsList[LoopNames.IndexOf(name)].Spawn(parent.Owner).Require<AudioSource>();
            _currentLoop.Play();
            // Adding the loop also mutes it if the level is muted.
            _levelSounds?.AddSources(_currentLoop);
        }
    }

    public override void Check(ContentCheck check)
    {
        // Compares the counts only, so a wrong order goes unreported.
        if (loopsList.Count != LoopNames.Length)
        {
            check.Report($"loopsList needs one loop for each of: {string.Join(", ", LoopNames)}.");
        }
    }

    private void StopLoop()
    {
        if (_currentLoop is not null)
        {
            // Removed before it is destroyed, so that the controller keeps no dead source in its
            // list.
            _levelSounds?.Remove(_currentLoop);
            _currentLoop.Owner.Destroy();
        }

        (_currentLoop, _currentName) = (null, null);
    }
}
