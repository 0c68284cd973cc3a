/*
 * Copies the helpers listed in the database, initialises them once, and then forwards each reset,
 * activation and deactivation to the whole list in database order. Helpers filter themselves, so
 * this class does not check which are unlocked.
 */
namespace Vorn.Helpers;

/// <summary>The registry of helpers. It works on copies, so the database stays as authored.</summary>
public sealed class HelpersManager : IHelpersManager
{
    private readonly List<IHelper> _helpers;

    public HelpersManager()
    {
        var database = ResourcesManager.Instance.Get<HelpersDatabase>("Helpers/HelpersDatabase");
        // The copies are shallow: a list or other object held in a helper's field is still shared
        // with the database.
        _helpers = [.. database.Helpers.Select(helper => helper.Copy())];
        _helpers.ForEach(helper => helper.Init());
        Log.Warning($"Init Helpers:{_helpers.Count}");
    }

    /// <summary>Saved as numbers.</summary>
    public enum HelpersIds
    {
        NONE = 0,
        Spirit = 1,
        Princess = 2,
        Jesus = 3,
        Rarivovura = 4,
        Ric = 5,
        Icarus = 6,
    }

    public void ResetHelpers() => _helpers.ForEach(helper => helper.Reset());

    public void ActivateHelpers() => _helpers.ForEach(helper => helper.Activate());

    public void DeactivateHelpers() => _helpers.ForEach(helper => helper.Deactivate());

    public IHelper? GetHelper(int helperId) => _helpers.Find(helper => helper.ID == helperId);

    /// <summary>
    /// Null both when no helper has the number and when the one found is not a T.
    /// </summary>
    public T? GetHelper<T>(int helperId) where T : class => GetHelper(helperId) as T;
}
