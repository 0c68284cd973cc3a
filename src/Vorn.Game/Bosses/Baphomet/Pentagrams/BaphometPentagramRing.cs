/*
 * Shows the ring, lets its animation turn a random number of times, then bursts it: the children
 * hide, a turret fires and a bomb drops. Control passes through the observer's OnFinishedAction,
 * which Appear points at Spin, Spin at OnSpinAnimEnded, and the last turn at nothing. After a rest
 * the ring switches itself off and raises OnExplodeEvent.
 */
using Vorn.Bosses.Baphomet.Body;
using Vorn.Bosses.Baphomet.Portals;

namespace Vorn.Bosses.Baphomet.Pentagrams;

/// <summary>The normal attack: a ring of pentagrams spins and bursts, the harder the fewer portals stand.</summary>
public sealed class BaphometPentagramRing : BombingAttack
{
    private const float RestSeconds = 2.5f;

    public Action? OnExplodeEvent;
    public List<BaphometPortal> Portals = [];
    public BaphometHead Head = null!;
    public int MinSpinAmount = 1;
    public int MaxSpinAmount = 6;
    public BaphometPentagram[] ChildPentagrams = [];
    public List<DestoyedPortalsAttacks> TurretsAttacks = [];
    public AudioClip ExplodeChildPentagramsClip = null!;

    private int _spinsLeft;

    private AnimationFinishEventObserver Observer => Require<AnimationFinishEventObserver>();

    public void Appear()
    {
        Owner.SetActive(true);
        Head.PlayIdle();
        Observer.SetTrigger("T_Appear");
        foreach (var pentagram in ChildPentagrams)
            pentagram.Appear();
        Observer.OnFinishedAction = Spin;
        Log.Info("[BAPHOMET] animObserver.OnFinishedAction Spin");
    }

    /// <summary>Counts the portals that still stand.</summary>
    public int GetDestroyedPortalsAmount() => Portals.Count(portal => !portal.IsDestroyed());

    public override void Check(ContentCheck check)
    {
        // Starts from one, since the battle phase moves on once no portal stands.
        for (var standing = 1; standing <= Portals.Count; standing++)
        {
            // The negated pattern also catches null, so a missing entry and one without turrets
            // are both reported.
            if (AttackFor(standing) is not { Turrets.Length: > 0 })
                check.Report($"the ring has no turrets for {standing} standing portals");
        }
    }

    /// <summary>
    /// The match is exact, in spite of the field's name: with three standing, an entry for two is
    /// not used.
    /// </summary>
    private DestoyedPortalsAttacks? AttackFor(int standing) => TurretsAttacks.Find(attack => attack.MinDestoyedPortals == standing);

    private void Spin()
    {
        foreach (var pentagram in ChildPentagrams)
            pentagram.ActivateIdle();
        // Range leaves out its top, so the 1 and 6 set by default draw from one to six.
        _spinsLeft = Chance.Range(MinSpinAmount, MaxSpinAmount + 1);
        Observer.OnFinishedAction = OnSpinAnimEnded;
    }

    private void OnSpinAnimEnded()
    {
        // Tested before it is lowered: a draw of 1 lets the first finish pass and leaves 0, and
        // the second finish bursts the ring.
        if (_spinsLeft-- > 0)
            return;

        Observer.OnFinishedAction = null;
        Observer.SetTrigger("T_Stop");
        ExplodeChildPentagrams();
    }

    private void ExplodeChildPentagrams()
    {
        foreach (var pentagram in ChildPentagrams)
            pentagram.Disappear();
        OneShotSource.PlayOneShot(ExplodeChildPentagramsClip);
        var standing = GetDestroyedPortalsAmount();
        // A missing entry costs the volley alone; the bomb, the rest and the event below still
        // follow, so the attack comes to its end.
        if (AttackFor(standing) is { } attack)
            attack.Shot();
        else
            Log.Error($"Not Find Attack MinDestoyedPortals == GetDestroyedPortalsAmount:{standing}");
        DropBombs(1);
        Routines.Wait(RestSeconds, () =>
        {
            // Off before the event, so that a listener may call Appear at once without the ring
            // being hidden again.
            Owner.SetActive(false);
            OnExplodeEvent?.Invoke();
        });
    }

    public sealed class DestoyedPortalsAttacks
    {
        /// <summary>The number of standing portals at which these turrets fire.</summary>
        public int MinDestoyedPortals;

        public FeskShotCtrl[] Turrets = [];

        public void Shot()
        {
            if (Turrets.Length == 0)
            {
                Log.Error("Not Find Turrets for MinDestoyedPortals:" + MinDestoyedPortals);
                return;
            }

            var turret = Chance.Pick(Turrets);
            turret.StopShotRoutine();
            turret.StartShotRoutine();
        }
    }
}
