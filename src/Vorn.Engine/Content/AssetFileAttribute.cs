namespace Vorn.Engine.Content;

/// <summary>
/// The class is kept in files with these endings. It is made by its static <c>Load(ContentFile)</c>, else by its static
/// <c>Read(Node)</c>, else by setting its fields.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class AssetFileAttribute(params string[] endings) : Attribute
{
    public IReadOnlyList<string> Endings => endings;

    /// <summary>It never changes, so one copy serves every run in the process.</summary>
    public bool Shared { get; init; }

    /// <summary>A shared asset that would take a moment of play to make again, so that it stays once it is made.</summary>
    public bool Lasting { get; init; }
}
