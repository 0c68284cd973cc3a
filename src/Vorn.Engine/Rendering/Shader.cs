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

    /// <summary>The effect without the code of the switches that are zero. Software OpenGL runs both sides of every branch.</summary>
    internal SKRuntimeEffect EffectFor(Material material)
    {
        ulong off = 0;
        for (int i = 0; i < _switches.Length; i++)
        {
            off |= material.GetVector(_switches[i]) == Vector4.Zero ? 1ul << i : 0;
        }

        return off == 0 ? Effect : _variants.GetOrAdd(off, Compile, material);
    }

    internal string SourceFor(Material material) => Switch().Replace(_source, found =>
        material.GetVector(found.Groups["name"].Value) == Vector4.Zero ? found.Result("const ${type} ${name} = ${type}(0);") : found.Value);

    // A division by a switch does not compile once that is a constant zero.
    private static SKRuntimeEffect Compile(ulong off, Material material) =>
        SKRuntimeEffect.CreateShader(material.Source, out _) ?? material.Shader.Effect;

    [GeneratedRegex(@"/\*switch\*/ uniform (?<type>\w+) (?<name>\w+);")]
    private static partial Regex Switch();

    [GeneratedRegex(@"error: (\d+):")]
    private static partial Regex ErrorLine();

    [GeneratedRegex(@"uniform\s+(?:float|half)(?<width>[234])?\s+(?<names>[\w\s,]+);")]
    private static partial Regex Uniform();
}
