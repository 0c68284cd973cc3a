namespace Vorn.Bosses.Riders;

/// <summary>Sends the riders down the four tracks, again and again.</summary>
public sealed class HorsemensAttakHandler : Component
{
    private static readonly Vector3[] Tracks = [new(0, 0, 0), new(0, -3, -1), new(0, -6, -2), new(0, -9, -3)];

    public List<Horsemen> horsemens = [];
    public Animator crystalAnim = null!;
    public HorsemenAnimationHandler animHandler = null!;

    public void Init()
    {
        foreach (var rider in horsemens)
        {
            rider.Owner.SetActive(true);
            PutOnTrack(rider);
        }

        foreach (var rider in horsemens)
        {
            StartRun(rider);
            rider.OnCompleteRun += StartRun;
            rider.OnDie = DieHorsemen;
            rider.mat.SetFloat(MaterialConstants.HUE_SHIFT_ID, 0);
        }
    }

    public void StartRun(Horsemen item)
    {
        item.timeToRun = Chance.Range(2, 20);
        item.IsFliped = false;
        PutOnTrack(item);

        // Two on a track face each other. Mirroring a rider in mid-charge would throw him across the floor, onto a cat
        // that had kept clear, so then it is the newcomer who takes the other end.
        var other = horsemens.Find(rider => rider != item && rider.trakID == item.trakID);
        if (other is null)
            item.IsFliped = true;
        else if (!other.IsRushing)
            other.IsFliped = true;
        else
            item.IsFliped = !other.IsFliped;
        item.RushInTime();
    }

    public void DieHorsemen(Horsemen item)
    {
        crystalAnim.SetTrigger(AnimatorConstants.KILL_HORSEMEN_HASH);
        item.OnDie = null;

        // One sent away by a key has already changed the crystal's fire.
        if (horsemens.Contains(item))
            Dismiss(item);
    }

    protected override void Update()
    {
        var pressed = Keyboard.Pressed(Key.Digit1) || Keyboard.Pressed(Key.Digit2) || Keyboard.Pressed(Key.Digit3);
        if (pressed && horsemens.Count > 0)
            Dismiss(horsemens[0]);
    }

    private static void PutOnTrack(Horsemen rider)
    {
        rider.trakID = Chance.Range(0, Tracks.Length);
        rider.parent.LocalPosition = Tracks[rider.trakID];
    }

    private void Dismiss(Horsemen rider)
    {
        horsemens.Remove(rider);
        animHandler.AddFireTypeWhenHorsemenDie(horsemens.Count);
    }
}
