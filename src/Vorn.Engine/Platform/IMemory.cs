namespace Vorn.Engine.Platform;

/// <summary>The memory that native libraries take from the machine, pictures on the card among them.</summary>
public interface IMemory
{
    /// <summary>Gives back what is free. Called when the frame may be long, as one scene gives way to the next.</summary>
    void ReturnFreed();
}
