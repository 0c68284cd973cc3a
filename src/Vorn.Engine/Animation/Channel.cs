namespace Vorn.Engine.Animation;

/// <summary>One number that clips can key. What is not a number is an index into the values that keys have named.</summary>
internal sealed class Channel(object target, string name, int axis, Func<float> get, Action<float> set)
{
    public object Target => target;

    public string Name => name;

    public int Axis => axis;

    /// <summary>The authored value.</summary>
    public float Rest { get; } = get();

    /// <summary>It jumps from key to key and is never blended.</summary>
    public bool IsStepped { get; init; }

    public List<object?>? Choices { get; init; }

    /// <summary>Where a fade between states began.</summary>
    public float FadeFrom { get; set; }

    public float Value
    {
        get => get();
        set
        {
            if (get() != value)
            {
                set(value);
            }
        }
    }
}
