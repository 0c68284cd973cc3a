namespace Vorn.Engine.Platform;

/// <summary>Downloads, off the main thread.</summary>
public interface IWeb
{
    bool IsReachable { get; }

    /// <summary>Fetches an http or https address; anything that goes wrong ends the task with a <see cref="WebFailure"/>.</summary>
    Task<byte[]> Get(string address, int maxBytes, TimeSpan timeLimit);
}

/// <summary>A download did not give its body.</summary>
public sealed class WebFailure(string message, Exception? cause = null) : Exception(message, cause);
