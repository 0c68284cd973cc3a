namespace Vorn.Bosses.Baphomet.Pentagrams;

/// <summary>Its animation warns of it and moves it.</summary>
public sealed class BaphometComet : Component
{
    public void MoveFinishAnimEvent() => Owner.Destroy();
}
