namespace Vorn.FanArt;

public abstract class BaseFanArtLoader : Asset, IFanArtLoader
{
    public bool Available = true;

    public virtual bool IsAvailable => Available;

    public abstract void Initialize();

    public abstract void StartLoad();

    public abstract IReadOnlyList<FanArtData> GetAllFanArt();
}
