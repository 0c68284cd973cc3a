namespace Vorn.Dialogues;

/// <summary>Someone who speaks in dialogues. Scripts name a speaker by its file, in whichever folder it lies.</summary>
[AssetFile(Ending)]
public sealed class DialogueSpeaker : IChecked
{
    private const string Ending = ".speaker.yaml";

    /// <summary>The name on the portrait, in English.</summary>
    public string Title = "";

    public Color Color = Color.White;

    [Authored] public Template Portrait = null!;

    /// <summary>An object with a <see cref="Voices.CharacterVoice"/>.</summary>
    public Template? Voice;

    public string Name { get; private set; } = "";

    public static DialogueSpeaker Load(ContentFile file)
    {
        var speaker = file.Root.As<DialogueSpeaker>();
        speaker.Name = file.Name;
        return speaker;
    }

    public static DialogueSpeaker? Find(string id)
    {
        var own = Runtime.Current.Library.Files
            .FirstOrDefault(file => file.Name == id && file.Path.EndsWith(Ending, StringComparison.Ordinal));
        return own is null ? null : Assets.Get<DialogueSpeaker>(own.Path[..^Ending.Length]);
    }

    public void Check(ContentCheck check)
    {
        if (Find(Name) != this)
            check.Report($"another speaker is called {Name}");
    }
}
