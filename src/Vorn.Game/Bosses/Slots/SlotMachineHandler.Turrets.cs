/*
 * Decides which turrets fire. Release takes the symbols of a finished spin, silences the turrets
 * of the spin before, and activates those that TurretsFor names for each symbol and its count.
 * InitTurrets has to run first, since stopping and activating all of them work on the list that it
 * builds.
 */
using static Vorn.Flow.Names.AnimatorConstants;

namespace Vorn.Bosses.Slots;

// Each symbol has its turrets, and the reels say which of them fire until the next spin.
public sealed partial class SlotMachineHandler
{
    public List<Turret> cherryL = [];
    public List<Turret> cherryR = [];
    public Turret plum = null!;
    public List<Turret> pows = [];
    public List<Turret> coins = [];

    private List<Turret> _allTurrets = [];

    public void ActivateAllTurrets(List<Turret> ignoredTurrets) => Activate(_allTurrets.Except(ignoredTurrets));

    /// <summary>Pays out a spin.</summary>
    public void Release(List<int> values)
    {
        var powCount = values.Count(id => id == SlotSymbol.Paw);
        bulbsAnim.SetTrigger(powCount > 0 ? GLITTERING_HASH : FLICKERING_HASH);
        bulbsAnim.SetTrigger(TWO_LINES_HASH);
        Log.Error("Pow ammount:" + powCount);
        Boss.SetActivePowPanel(powCount > 0);

        StopAllTurrets();
        // Paw, Paw, Plum gives the pairs (Paw, 2) and (Plum, 1): before the first death that
        // activates pows[0] and plum, and pows[0] is enraged for its pair.
        foreach (var (symbol, count) in values.CountBy(id => id))
        {
            Activate(TurretsFor(symbol, count));
            if (count == 2 && symbol is (SlotSymbol.Plum or SlotSymbol.Paw))
                Enrage(symbol is SlotSymbol.Plum ? plum : pows[0]);
        }
    }

    private static void Activate(IEnumerable<Turret> turrets)
    {
        foreach (var turret in turrets)
            turret.Activate();
    }

    /// <summary>Lasts for the rest of the level.</summary>
    private static void Enrage(Turret turret) => (turret.shootFrequencyMax, turret.projecticleSpeedMax) = (1, 5);

    /// <summary>
    /// The order of the arms matters: three paws must be caught before the general three of a kind,
    /// and the guarded pair of paws before the plain one. Three paws give no turrets here, as
    /// OnFullMatch answers them with the paw attack. The fixed indices need two entries in cherryL,
    /// cherryR and coins, and one in pows.
    /// </summary>
    private Turret[] TurretsFor(int symbol, int count) => (symbol, count) switch
    {
        (SlotSymbol.Paw, 3) => [],
        (_, 3) => [cherryR[0], plum, coins[1], pows[0]],
        (SlotSymbol.Plum, _) => [plum],
        (SlotSymbol.Paw, 2) when _cherubDiesIndex >= 1 => [pows[0], cherryR[0], plum],
        (SlotSymbol.Paw, _) => [pows[0]],
        (SlotSymbol.Sevens, 1) => [coins[0]],
        (SlotSymbol.Sevens, 2) => [coins[0], coins[1]],
        (SlotSymbol.Cherry, 1) => [cherryR[0], cherryR[1]],
        (SlotSymbol.Cherry, 2) => [cherryR[0], cherryR[1], cherryL[0], cherryL[1]],
        _ => [],
    };

    private void InitTurrets()
    {
        _allTurrets = [.. cherryL, .. cherryR, plum, .. pows, .. coins];
        _allTurrets.ForEach(turret => turret.Init(false));
    }

    private void StopAllTurrets() => _allTurrets.ForEach(turret => turret.Deactivate(false));
}
