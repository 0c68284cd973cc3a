namespace Vorn.Engine.Platform;

/// <summary>The player's web browser.</summary>
public interface ILinks
{
    void Open(Uri address);
}
