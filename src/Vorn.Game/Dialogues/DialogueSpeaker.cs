namespace Vorn.Dialogues;

/// <summary>Someone who speaks in dialogues. Scripts name a speaker by its file, in whichever folder it lies.</summary>
[AssetFile(".speaker.yaml")]
public sealed class DialogueSpeaker : Asset
{
    /// <summary>The name on the portrait, in English.</summary>
    public string Title = "";

    public Color Color = Color.White;

    [Authored] public Template Portrait = null!;

    /// <summary>An object with a <see cref="Voices.CharacterVoice"/>.</summary>
    public Template? Voice;

    public static DialogueSpeaker? Find(string id) => Assets.GetAll<DialogueSpeaker>("").FirstOrDefault(speaker => speaker.Name == id);

    public override void Check(ContentCheck check)
    {
        if (Find(Name) != this)
            check.Report($"another speaker is called {Name}");
    }
}
