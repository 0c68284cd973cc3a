namespace Vorn.Desktop;

/// <summary>Why the game cannot start, in words that end the sentence "VORN! cannot start: ...".</summary>
public sealed class LaunchFailure(string reason) : Exception(reason)
{
    public static LaunchFailure BrokenContent(string fault) => new($"its content is broken ({fault.Split('\n')[0].TrimEnd('.')})");
}
