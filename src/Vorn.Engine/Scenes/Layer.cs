/*
 * Resolves layer names to indices in the running project's list, and packs sets of layers into 32
 * bits, where bit n stands for layer n.
 */
namespace Vorn.Engine.Scenes;

/// <summary>One of the project's layers, which decide what touches what and what a camera sees.</summary>
public readonly record struct Layer(int Index)
{
    public string Name => Runtime.Current.Project.Layers[Index];

    public static Layer Named(string name) => Runtime.Current.Project.Layers.IndexOf(name) is var index and >= 0
        ? new Layer(index)
        : throw new ArgumentException($"There is no layer '{name}'.");

    /// <summary>
    /// Tests the name first, so that an unknown one raises the node's error and not the
    /// ArgumentException from Named.
    /// </summary>
    public static Layer Read(Node node) =>
        Runtime.Current.Project.Layers.Contains(node.Text) ? Named(node.Text) : throw node.Error($"there is no layer '{node.Text}'");
}

/// <summary>A set of layers.</summary>
public readonly record struct LayerMask(uint Bits)
{
    public static LayerMask All => new(uint.MaxValue);

    /// <summary>
    /// Layer 3 gives 8. Indices must stay within 0 to 31, because C# takes this shift count modulo
    /// 32.
    /// </summary>
    public static implicit operator LayerMask(Layer layer) => new(1u << layer.Index);

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    /// <summary>
    /// No names give the empty set.
    /// </summary>
    public static LayerMask Of(params string[] names) => names.Aggregate(default(LayerMask), (mask, name) => mask | Layer.Named(name));

    public static LayerMask Read(Node node) => node.AsList.Aggregate(default(LayerMask), (mask, item) => mask | Layer.Read(item));

    public bool Contains(Layer layer) => (Bits >> layer.Index & 1) != 0;
}
