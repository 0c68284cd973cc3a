namespace Vorn.Engine.Content;

/// <summary>Content that is missing or does not fit, with the place that says it.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string message) : base(message)
    {
    }

    public ContentException(string file, int line, string message) : base($"{file}:{line}: {message}")
    {
    }
}
