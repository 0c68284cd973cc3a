namespace Vorn.Helpers.Ric;

/// <summary>Ric, who takes the cat for a run after every boss.</summary>
public sealed class RicHelper : BaseHelper
{
    /// <summary>How much faster each run of a session starts than the one before.</summary>
    public float ReplaySceneSpeedDelta = 5;

    public override int ID => (int)HelpersManager.HelpersIds.Ric;
}
