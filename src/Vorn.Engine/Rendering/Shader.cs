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
    private readonly Dictionary<GRRecordingContext, HashSet<ulong>> _cards = [];
    private readonly HashSet<ulong> _wanted = [];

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
    }

    public string Name { get; }

    internal SKRuntimeEffect Effect { get; }

    internal Dictionary<string, int> Widths { get; } = [];

    public static Shader Load(ContentFile file) => new(file);

    /// <summary>
    /// The effect without the code of the switches that are zero. Software OpenGL runs both sides of every branch.
    /// On the graphics card a variant's first draw compiles it, which would hold up play for a tenth of a second or more;
    /// so in play one that is not ready yet is stood in for by a ready one with more code, which draws the same, and it is
    /// compiled behind the next change of scene.
    /// </summary>
    internal SKRuntimeEffect EffectFor(Material material, FrameRenderer renderer)
    {
        ulong off = Off(material);
        if (renderer.Context is not { } card || _switches.Length == 0)
        {
            return Variant(off);
        }

        lock (_cards)
        {
            var compiled = Compiled(card);
            if (compiled.Contains(off) || renderer.MayCompile)
            {
                compiled.Add(off);
                return Variant(off);
            }

            _wanted.Add(off);
            ulong standIn = 0;
            foreach (ulong ready in compiled)
            {
                standIn = (ready & ~off) == 0 && ulong.PopCount(ready) > ulong.PopCount(standIn) ? ready : standIn;
            }

            return Variant(standIn);
        }
    }

    /// <summary>Draws, where a long frame goes unseen, the variants that play has asked for, so that they are ready for it.</summary>
    internal void CompileWanted(FrameRenderer renderer, Action<SKRuntimeEffect> draw)
    {
        if (renderer.Context is not { } card || !renderer.MayCompile)
        {
            return;
        }

        ulong[] wanted;
        lock (_cards)
        {
            var compiled = Compiled(card);
            wanted = [.. _wanted.Except(compiled)];
            _wanted.Clear();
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

    private string SourceFor(ulong off)
    {
        int index = 0;
        return Switch().Replace(_source, found =>
            (off & 1ul << index++) != 0 ? found.Result("const ${type} ${name} = ${type}(0);") : found.Value);
    }

    private SKRuntimeEffect Variant(ulong off) => off == 0 ? Effect : _variants.GetOrAdd(off, Compile);

    /// <summary>The variants that have been drawn on this card. The full effect is wanted from the start, as every variant's stand-in.</summary>
    private HashSet<ulong> Compiled(GRRecordingContext card)
    {
        if (!_cards.TryGetValue(card, out var compiled))
        {
            _cards.Clear();
            _cards[card] = compiled = [];
            _wanted.Add(0);
        }

        return compiled;
    }

    // A division by a switch does not compile once that is a constant zero.
    private SKRuntimeEffect Compile(ulong off) => SKRuntimeEffect.CreateShader(SourceFor(off), out _) ?? Effect;

    [GeneratedRegex(@"/\*switch\*/ uniform (?<type>\w+) (?<name>\w+);")]
    private static partial Regex Switch();

    [GeneratedRegex(@"error: (\d+):")]
    private static partial Regex ErrorLine();

    [GeneratedRegex(@"uniform\s+(?:float|half)(?<width>[234])?\s+(?<names>[\w\s,]+);")]
    private static partial Regex Uniform();
}
