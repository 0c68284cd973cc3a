using System.Text.RegularExpressions;
using SkiaSharp;

namespace Vorn.Engine.Rendering;

/// <summary>A compiled effect.</summary>
[AssetFile(".sksl", Shared = true)]
public sealed partial class Shader
{
    private Shader(ContentFile file)
    {
        Name = file.Name;
        string source = file.Text;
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

    [GeneratedRegex(@"error: (\d+):")]
    private static partial Regex ErrorLine();

    [GeneratedRegex(@"uniform\s+(?:float|half)(?<width>[234])?\s+(?<names>[\w\s,]+);")]
    private static partial Regex Uniform();
}
