/*
 * Spins a set of reels and turns the symbols they stop on into a result. Init collects the reels
 * and subscribes to their stops, StartReels spins them, and StopReels gives each a later stop than
 * the one before. OnReelStoped holds back until no reel is spinning, then reads a symbol from each
 * into EndReelValues and raises the events. RemoveReel can end a spin too, when the reel taken out
 * was the only one still turning.
 */
namespace Vorn.Bosses.Slots;

/// <summary>The reels below this object: they start together, stop one by one, and are read once all stand still.</summary>
public sealed class SlotMachine : Component
{
    private const float FirstStopDelay = 0.1f, StopStagger = 1;

    public AudioSource SpinSource = null!;
    public AudioClip SpinClip = null!;
    public List<AudioClip> TwoElementsMatchClips = [];
    public List<AudioClip> FullMatchClips = [];

    public event Action<List<int>>? OnReelsFinished;

    /// <summary>Every reel that is left shows this symbol. Comes before <see cref="OnReelsFinished"/>.</summary>
    public event Action<int>? OnFullMatch;

    public List<SlotMashineReel> Reels { get; } = [];
    public List<int> EndReelValues { get; } = [];

    public bool IsSpinning => Reels.Exists(reel => !reel.IsStoped());

    public void Init()
    {
        Reels.AddRange(GetAllInChildren<SlotMashineReel>());
        foreach (var reel in Reels)
        {
            reel.Init();
            reel.OnStoped += _ => OnReelStoped();
        }
    }

    public void StartReels()
    {
        SpinSource.Clip = SpinClip;
        SpinSource.Play();
        Reels.ForEach(reel => reel.Speen());
    }

    public void StopReels()
    {
        // Three reels stop after 0.1, 1.1 and 2.1 seconds. The place in the list counts and not
        // the Id, so a removed reel leaves no gap.
        foreach (var (place, reel) in Reels.Index())
            reel.Stop(FirstStopDelay + place * StopStagger);
    }

    public void RemoveReel(int reelId)
    {
        if (Reels.Find(reel => reel.Id == reelId) is not { } removed)
            return;

        removed.Owner.SetActive(false);
        Reels.Remove(removed);

        // The others may have been waiting for this one alone.
        if (!removed.IsStoped() && Reels.Count > 0 && !IsSpinning)
            OnReelStoped();
    }

    private void OnReelStoped()
    {
        SpinSource.Stop();
        if (IsSpinning)
            return;

        EndReelValues.Clear();
        EndReelValues.AddRange(Reels.Select(reel => reel.GetRandReelElement().ElementId));
        var matches = EndReelValues.Count(id => id == EndReelValues[0]);
        // A single remaining reel matches itself, so each of its spins is a full match.
        if (matches == Reels.Count)
        {
            OnFullMatch?.Invoke(EndReelValues[0]);
            SpinSource.PlayOneShot(Chance.Cosmetic.Pick(FullMatchClips));
        }
        else if (matches == 2)
        {
            SpinSource.PlayOneShot(Chance.Cosmetic.Pick(TwoElementsMatchClips));
        }

        // Listeners get the list itself, which the next result clears and refills, so one that
        // keeps the values must copy them.
        OnReelsFinished?.Invoke(EndReelValues);
    }
}
