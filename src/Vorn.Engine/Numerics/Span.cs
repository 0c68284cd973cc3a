namespace Vorn.Engine.Numerics;

/// <summary>A range of numbers to draw from or sweep across.</summary>
public readonly record struct Span(float Min, float Max)
{
    public static implicit operator Span(float value) => new(value, value);

    public static Span Read(Node node) => node.IsList ? new Span(node.Numbers(2)[0], node.Numbers(2)[1]) : node.Number;

    public float At(float share) => Min + (Max - Min) * share;
}
