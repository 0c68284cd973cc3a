/*
 * Keeps a set of spikes and shows a random number of them for a limited time. InitSpikes fills the
 * list; ShowSpikes moves and opens some and starts the timer in _closing, which ends in
 * HideSpikes.
 */
namespace Vorn.Bosses.Priestess.Parts;

/// <summary>Raises spikes on random cells of the floor. Its object is the top left cell.</summary>
public sealed class PriestessSpikesHandler : Component
{
    [Authored] public Template spikePrefab = null!;
    public int minSpikesCount = 1;
    public int maxSpikesCount = 6;
    public float timeBeforeClose = 6;
    public float spikeOffsetX = 2.5f;
    public float spikeOffsetY = -2.3f;
    public Vector2 fieldSize = new(14, 9);

    private readonly List<SpikeScript> _spikes = [];
    private readonly RoutineGroup _closing = new();

    public IReadOnlyList<SpikeScript> Spikes => _spikes;

    public void InitSpikes(PriestessAnimationHandler boss)
    {
        _spikes.Clear();
        for (var i = 0; i < maxSpikesCount; i++)
        {
            _spikes.Add(spikePrefab.Spawn(Owner).Require<SpikeScript>());
            _spikes[i].Init(boss);
        }
    }

    public void ShowSpikes()
    {
        // An older timer would close the new spikes too early.
        _closing.StopAll();
        // The draw leaves out its upper bound, so 1 and 6 give 1 to 5, and the added 1 makes 2 to
        // 6 spikes.
        foreach (var spike in _spikes.Take(Chance.Range(minSpikesCount, maxSpikesCount) + 1))
        {
            var (column, row) = (Chance.Range(0, (int)fieldSize.X), Chance.Range(0, (int)fieldSize.Y));
            // Column 3, row 2 lies at (7.5, -4.6); the negative offset makes rows run downwards.
            spike.Transform.LocalPosition = new Vector3(spikeOffsetX * column, spikeOffsetY * row, 0);
            spike.OpenSpike();
        }

        _closing.Wait(timeBeforeClose, HideSpikes);
    }

    public void HideSpikes()
    {
        _closing.StopAll();
        _spikes.ForEach(spike => spike.CloseSpike());
    }

    protected override void OnDestroy() => _closing.StopAll();
}
