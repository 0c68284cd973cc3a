namespace Vorn.Engine.Content;

/// <summary>A value, list or map of a content file, which remembers where it was written. It never changes.</summary>
public sealed class Node
{
    private object? _made;

    internal Node(ContentFile file, int line) => (File, Line) = (file, line);

    public ContentFile File { get; }

    public int Line { get; }

    public bool IsScalar => Scalar is not null;

    public bool IsList => List is not null;

    public bool IsMap => Map is not null;

    public bool IsNull => !IsScalar && !IsList && !IsMap;

    public string Text => Scalar ?? throw Error("a single value is expected here");

    /// <summary>A number, or a sum of numbers.</summary>
    public float Number => (float)Real;

    /// <summary>A list's items; anything else counts as a list of one.</summary>
    public IReadOnlyList<Node> AsList => List ?? (IsNull ? [] : [this]);

    public IReadOnlyList<(Node Key, Node Value)> Entries => Map ?? (IsNull ? [] : throw Error("keys and values are expected here"));

    internal string? Scalar { get; init; }

    internal IReadOnlyList<Node>? List { get; init; }

    internal IReadOnlyList<(Node Key, Node Value)>? Map { get; init; }

    internal double Real => Arithmetic.TryEvaluate(Text, out double value) ? value : throw Error($"'{Text}' is not a number");

    /// <summary>The value of a key, or null.</summary>
    public Node? this[string key] => Map?.FirstOrDefault(entry => entry.Key.Scalar == key).Value;

    public ContentException Error(string message) => new(File.Path, Line, message);

    /// <summary>Reads it as a type; paths to objects start at <paramref name="scope"/>.</summary>
    public T As<T>(SceneObject? scope = null) => (T)Binder.Bind(this, typeof(T), scope)!;

    public Node Require(string key) => this[key] ?? throw Error($"'{key}' is missing");

    public float[] Numbers(int least, int most = 0) => AsList.Count >= least && AsList.Count <= Math.Max(least, most)
        ? [.. AsList.Select(item => item.Number)]
        : throw Error(most > least ? $"{least} to {most} numbers are expected here" : $"{least} numbers are expected here");

    /// <summary>Throws for any key but these.</summary>
    public void AllowOnly(params string[] keys)
    {
        if (Entries.FirstOrDefault(entry => !keys.Contains(entry.Key.Text)).Key is { } unknown)
        {
            throw unknown.Error($"'{unknown.Text}' is not known here; there are: {string.Join(", ", keys)}");
        }
    }

    internal Node WithText(string text) => File.At(Line, text);

    internal Node WithItems(IEnumerable<Node> items) => new(File, Line) { List = [.. items] };

    internal Node WithEntries(IEnumerable<(Node, Node)> entries) => new(File, Line) { Map = [.. entries] };

    internal Node Without(params string[] keys) => WithEntries(Entries.Where(entry => !keys.Contains(entry.Key.Text)));

    /// <summary>Keeps what is costly to make from a node, for everyone who reads the same one.</summary>
    internal T Made<T>(Func<Node, T> make) where T : class => _made as T ?? (T)(_made = make(this));
}
