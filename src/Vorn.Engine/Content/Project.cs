namespace Vorn.Engine.Content;

/// <summary>What the engine must know of a game, from <c>Project.asset.yaml</c>.</summary>
public sealed class Project : Asset
{
    /// <summary>The first is the default.</summary>
    public List<string> Layers { get; init; } = ["Default"];

    public List<string> Tags { get; init; } = [];

    /// <summary>For a layer, the layers it touches. Saying it for one of a pair is enough.</summary>
    public Dictionary<string, List<string>> Contacts { get; init; } = [];

    /// <summary>The first is the default; all stand in, in order, for letters that a font lacks.</summary>
    public List<string> Fonts { get; init; } = [];

    /// <summary>The groups below Master. The first is the default.</summary>
    public List<string> MixerGroups { get; init; } = ["Sounds"];

    /// <summary>Further names for the mixer's parameters.</summary>
    public Dictionary<string, string> MixerAliases { get; init; } = [];
}
