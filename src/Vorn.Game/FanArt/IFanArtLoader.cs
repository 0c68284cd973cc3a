namespace Vorn.FanArt;

public interface IFanArtLoader
{
    bool IsAvailable { get; }

    /// <summary>The executor runs the loader's routines.</summary>
    void Initialize(Component loadExecutor);

    /// <summary>Replaces the pictures with the sheet's next batch, as the downloads finish.</summary>
    void StartLoad();

    IReadOnlyList<FanArtData> GetAllFanArt();
}
