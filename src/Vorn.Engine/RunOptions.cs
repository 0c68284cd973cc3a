using System.Reflection;

namespace Vorn.Engine;

/// <summary>How much drawing a run does.</summary>
public enum Graphics
{
    /// <summary>Nobody looks, so camera captures are skipped.</summary>
    None,

    /// <summary>Pictures are made when a frame needs them, so every frame drawn is complete and the run repeats.</summary>
    Immediate,

    /// <summary>A player watches and listens: pictures and sounds are made off the main thread, and loads wait for them.</summary>
    Live,
}

/// <summary>What a host decides about a run.</summary>
public sealed record RunOptions
{
    public required Machine Machine { get; init; }

    /// <summary>Where the classes that content names are looked for, besides the engine.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    /// <summary>The content folder; by default the nearest one at or above the executable.</summary>
    public string? ContentFolder { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>A fault makes the frame throw, once it has ended.</summary>
    public bool Strict { get; init; }

    public Graphics Graphics { get; init; }

    /// <summary>Somebody calls <see cref="AudioMixer.Mix"/>. Implied by live graphics.</summary>
    public bool Audible { get; init; }
}
