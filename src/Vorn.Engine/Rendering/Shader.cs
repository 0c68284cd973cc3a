using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Vorn.Engine.Rendering;

/// <summary>A compiled effect.</summary>
[AssetFile(".sksl", Shared = true)]
public sealed partial class Shader
{
    private readonly string _source;
    private readonly string[] _switches;
    private readonly ConcurrentDictionary<ulong, SKRuntimeEffect> _variants = [];
    private const int WarmedInAFrame = 1;

    private readonly ulong[] _warm;
    private readonly Dictionary<GRRecordingContext, HashSet<ulong>> _cards = [];

    private Shader(ContentFile file)
    {
        Name = file.Name;
        string source = _source = file.Text;
        _switches = [.. Switch().Matches(source).Select(found => found.Groups["name"].Value)];
        Effect = SKRuntimeEffect.CreateShader(source, out string errors) ?? throw new ContentException(
            file.Path, ErrorLine().Match(errors) is { Success: true } at ? int.Parse(at.Groups[1].ValueSpan) : 1, errors.Split('\n')[0]);
        foreach (Match uniform in Uniform().Matches(source))
        {
            foreach (string name in uniform.Groups["names"].Value.Split(',', StringSplitOptions.TrimEntries).Intersect(Effect.Uniforms))
            {
                Widths[name] = uniform.Groups["width"].Success ? int.Parse(uniform.Groups["width"].ValueSpan) : 1;
            }
        }

        if (Effect.Uniforms.Except(Widths.Keys).FirstOrDefault() is { } odd)
        {
            throw new ContentException(file.Path, 1, $"the uniform '{odd}' must be a float or half, or a vector of them");
        }

        _warm = [.. Warm().Matches(source).Select(line => OffBut(file, line))];
    }

    public string Name { get; }

    internal SKRuntimeEffect Effect { get; }

    internal Dictionary<string, int> Widths { get; } = [];

    public static Shader Load(ContentFile file) => new(file);

    /// <summary>The effect without the code of the switches that are zero. Software OpenGL runs both sides of every branch.</summary>
    internal SKRuntimeEffect EffectFor(Material material, FrameRenderer renderer)
    {
        ulong off = Off(material);
        if (renderer.Context is { } card && _warm.Length > 0)
        {
            lock (_cards)
            {
                Compiled(card).Add(off);
            }
        }

        return Variant(off);
    }

    /// <summary>
    /// A variant's first draw on the graphics card compiles it, which can hold up a frame for a tenth of a second or more.
    /// So those that play is known to want are drawn, a few a frame, while a scene is giving way to another.
    /// </summary>
    internal void CompileWanted(FrameRenderer renderer, Action<SKRuntimeEffect> draw)
    {
        if (renderer.Context is not { } card || !renderer.MayCompile || _warm.Length == 0)
        {
            return;
        }

        ulong[] wanted;
        lock (_cards)
        {
            var compiled = Compiled(card);
            wanted = [.. _warm.Except(compiled).Take(WarmedInAFrame)];
            compiled.UnionWith(wanted);
        }

        foreach (ulong off in wanted)
        {
            draw(Variant(off));
        }
    }

    internal string SourceFor(Material material) => SourceFor(Off(material));

    private ulong Off(Material material)
    {
        ulong off = 0;
        for (int i = 0; i < _switches.Length; i++)
        {
            off |= material.GetVector(_switches[i]) == Vector4.Zero ? 1ul << i : 0;
        }

        return off;
    }

    /// <summary>A <c>//warm</c> line names the switches that are on in a variant to get ready.</summary>
    private ulong OffBut(ContentFile file, Match line)
    {
        ulong off = (1ul << _switches.Length) - 1;
        foreach (string name in line.Groups["names"].Value.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int index = Array.IndexOf(_switches, name);
            off &= index >= 0 ? ~(1ul << index) : throw new ContentException(
                file.Path, file.Text[..line.Index].Count(static c => c == '\n') + 1, $"'{name}' is not a switch of this shader");
        }

        return off;
    }

    private string SourceFor(ulong off)
    {
        int index = 0;
        return Switch().Replace(_source, found =>
            (off & 1ul << index++) != 0 ? found.Result("const ${type} ${name} = ${type}(0);") : found.Value);
    }

    private SKRuntimeEffect Variant(ulong off) => off == 0 ? Effect : _variants.GetOrAdd(off, Compile);

    /// <summary>The variants that have been drawn on this card.</summary>
    private HashSet<ulong> Compiled(GRRecordingContext card)
    {
        if (!_cards.TryGetValue(card, out var compiled))
        {
            _cards.Clear();
            _cards[card] = compiled = [];
        }

        return compiled;
    }

    // A division by a switch does not compile once that is a constant zero.
    private SKRuntimeEffect Compile(ulong off) => SKRuntimeEffect.CreateShader(SourceFor(off), out _) ?? Effect;

    [GeneratedRegex(@"/\*switch\*/ uniform (?<type>\w+) (?<name>\w+);")]
    private static partial Regex Switch();

    [GeneratedRegex(@"^//warm(?<names>( \w+)*)\s*$", RegexOptions.Multiline)]
    private static partial Regex Warm();

    [GeneratedRegex(@"error: (\d+):")]
    private static partial Regex ErrorLine();

    [GeneratedRegex(@"uniform\s+(?:float|half)(?<width>[234])?\s+(?<names>[\w\s,]+);")]
    private static partial Regex Uniform();
}
