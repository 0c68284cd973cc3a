namespace Vorn.Hub;

/// <summary>Puts a world's colour, emblem and name on the objects it lists.</summary>
public sealed class WorldDress : Component
{
    /// <summary>Left empty where code names the world.</summary>
    public string WorldId = "";

    public SceneObject[] Coloured = [];
    public SpriteRenderer[] Emblems = [];
    public UTextLocalize? Title;
    public UTextLocalize? Motto;

    public void Wear(string worldId)
    {
        var look = WorldLook.Of(worldId);
        foreach (var part in Coloured)
            part.Tint = look.Color;
        foreach (var emblem in Emblems)
            emblem.Sprite = look.Emblem;
        Title?.Show(look.NameKey);
        Motto?.Show(look.MottoKey);
    }

    protected override void Start()
    {
        if (WorldId != "")
            Wear(WorldId);
    }
}
