using SkiaSharp;

namespace Vorn.Engine.Rendering;

/// <summary>A shader and values for its uniforms. All who name one file share one material; one written in place is their own.</summary>
[AssetFile(".material.yaml")]
public sealed class Material(Shader shader)
{
    private readonly Dictionary<string, Vector4> _values = shader.Widths.Keys.ToDictionary(name => name, _ => Vector4.Zero);
    private readonly Dictionary<string, Sprite?> _pictures = shader.Effect.Children.ToDictionary(name => name, _ => (Sprite?)null);

    public string Name { get; set; } = shader.Name;

    public Shader Shader => shader;

    /// <summary>The shader's text as it is compiled for the present values.</summary>
    public string Source => shader.SourceFor(this);

    public static Material Read(Node node)
    {
        var material = new Material(node.Require("shader").As<Shader>());
        material.Name = node == node.File.Root ? node.File.Name : material.Name;
        foreach (var (key, value) in node.Without("shader").Entries)
        {
            if (material._pictures.ContainsKey(key.Text))
            {
                material.SetSprite(key.Text, value.As<Sprite>());
                continue;
            }

            int width = material.Has(key.Text) ? material.WidthOf(key.Text) : throw key.Error($"the shader has no uniform '{key.Text}'");
            material.SetVector(key.Text, width > 2 && value.IsScalar ? value.As<Color>().ToVector() : new Vector4([.. value.Numbers(width), 0, 0, 0]));
        }

        return material;
    }

    public bool Has(string name) => _values.ContainsKey(name);

    public float GetFloat(string name) => GetVector(name).X;

    public Vector4 GetVector(string name) => Knows(_values, name) ? _values[name] : default;

    public void SetFloat(string name, float value) => SetVector(name, new Vector4(value, 0, 0, 0));

    public void SetColor(string name, Color value) => SetVector(name, value.ToVector());

    public void SetVector(string name, Vector2 value) => SetVector(name, new Vector4(value, 0, 0));

    public void SetVector(string name, Vector4 value)
    {
        if (Knows(_values, name))
        {
            _values[name] = value;
        }
    }

    /// <summary>The first picture that the shader takes besides the one it is drawn over, or null when it takes no other.</summary>
    public string? MainPicture => _pictures.Keys.FirstOrDefault(name => name != "image");

    public Sprite? GetSprite(string name) => Knows(_pictures, name) ? _pictures[name] : null;

    public void SetSprite(string name, Sprite? picture)
    {
        if (Knows(_pictures, name))
        {
            _pictures[name] = picture;
        }
    }

    public Material Copy()
    {
        var copy = new Material(shader) { Name = Name };
        _values.ToList().ForEach(entry => copy._values[entry.Key] = entry.Value);
        _pictures.ToList().ForEach(entry => copy._pictures[entry.Key] = entry.Value);
        return copy;
    }

    internal int WidthOf(string name) => shader.Widths[name];

    /// <param name="onScreen">
    /// The effect is over a view, where its pictures are overlays and tiles of their own size. On a sprite they stand in
    /// for it, and should be as sharp as it is drawn.
    /// </param>
    /// <param name="variant">By default the one for the present values.</param>
    internal SKShader ToShader(SKShader image, Vector2 size, FrameRenderer renderer, bool onScreen = false, SKRuntimeEffect? variant = null)
    {
        var effect = variant ?? shader.EffectFor(this, renderer);
        using var uniforms = new SKRuntimeEffectUniforms(effect);
        Span<float> numbers = stackalloc float[4];
        foreach (var (name, set) in _values)
        {
            if (!uniforms.Contains(name))
            {
                continue;
            }

            (name switch { "size" => new(size, 0, 0), "time" => new(Time.Now), "realTime" => new(Time.RealNow), _ => set }).CopyTo(numbers);
            uniforms[name] = WidthOf(name) == 1 ? numbers[0] : (SKRuntimeEffectUniform)numbers[..WidthOf(name)];
        }

        var children = new SKRuntimeEffectChildren(effect);
        List<SKShader> made = [];
        foreach (var (name, picture) in _pictures)
        {
            if (name != "image")
            {
                float wanted = picture is null ? 0 : onScreen ? renderer.Density : Math.Max(renderer.Density, size.X / picture.Bounds.Size.X);
                made.Add(picture?.RasterFor(wanted, renderer)?.ByUv() ?? SKShader.CreateColor(SKColors.Transparent));
            }

            children[name] = name == "image" ? image : made[^1];
        }

        var result = effect.ToShader(uniforms, children);
        made.ForEach(static child => child.Dispose());
        return result;
    }

    private bool Knows<T>(Dictionary<string, T> properties, string name)
    {
        if (!properties.ContainsKey(name))
        {
            Faults.Report($"The shader '{shader.Name}' has no uniform '{name}'.");
        }

        return properties.ContainsKey(name);
    }
}
