namespace Vorn.Hub;

/// <summary>How a world is shown outside itself: on its portal, its key and the episode card.</summary>
public sealed class WorldLook : Asset
{
    public string WorldId = "";
    public Color Color = Color.White;

    [Authored] public Sprite Emblem = null!;

    public string NameKey => "UI_" + WorldId;

    public string MottoKey => "Episode_" + WorldId;

    public static WorldLook Of(string worldId) => Assets.GetAll<WorldLook>("Hub/Worlds").Single(look => look.WorldId == worldId);

    public override void Check(ContentCheck check)
    {
        LanguageCheck.Key(check, NameKey);
        LanguageCheck.Key(check, MottoKey);
    }
}
