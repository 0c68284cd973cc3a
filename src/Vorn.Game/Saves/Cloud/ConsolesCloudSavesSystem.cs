namespace Vorn.Saves.Cloud;

/// <summary>For consoles, whose cloud is their own: the game keeps nothing there, as without a cloud.</summary>
public sealed class ConsolesCloudSavesSystem : DummyCloudSavesSystem
{
    protected override string Tag => "[ConsolesCloudSavesSystem]";
}
