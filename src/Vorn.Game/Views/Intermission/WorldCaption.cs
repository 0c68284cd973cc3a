namespace Vorn.Views.Intermission;

/// <summary>Shows the text whose key is a prefix and the current world's id.</summary>
public sealed class WorldCaption : Component
{
    public string Prefix = "UI_";

    protected override void OnEnable() => Require<UTextLocalize>().Show(Prefix + Core.Instance.LR.CurrentWorldId);
}
