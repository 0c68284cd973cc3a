namespace Vorn.FanArt;

public interface IFanArtLoader
{
    bool IsAvailable { get; }

    void Initialize();

    /// <summary>Replaces the pictures with the sheet's next batch, as the downloads finish.</summary>
    void StartLoad();

    IReadOnlyList<FanArtData> GetAllFanArt();
}
