namespace Vorn.FanArt;

public interface IFanArtLoader
{
    bool IsAvailable { get; }

    ArtLoadingMode LoadingMode { get; }

    bool IsFanArtLoaded { get; }

    /// <summary>Forgets every picture and row; the loads run as routines of <paramref name="loadExecutor"/>.</summary>
    void Initialize(Component loadExecutor);

    /// <summary>Replaces the pictures with the sheet's next batch, as the downloads finish.</summary>
    void StartLoad();

    /// <summary>Stops the load's current step; pictures already being fetched still arrive.</summary>
    void StopLoad();

    /// <summary>Any one of the pictures, or the empty value when there are none.</summary>
    FanArtData GetRandomFanArt();

    IReadOnlyList<FanArtData> GetAllFanArt();
}
