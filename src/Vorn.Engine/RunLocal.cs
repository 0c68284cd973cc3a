namespace Vorn.Engine;

/// <summary>A static value that each run has for itself, so that nothing is left over when the game boots again.</summary>
public sealed class RunLocal<T>(Func<T>? create = null)
{
    public T Value
    {
        get => Cell.Value;
        set => Cell.Value = value;
    }

    private Holder Cell
    {
        get
        {
            var locals = Runtime.Current.Locals;
            if (!locals.TryGetValue(this, out object? cell))
            {
                locals[this] = cell = new Holder { Value = create is null ? default! : create() };
            }

            return (Holder)cell!;
        }
    }

    private sealed class Holder
    {
        public T Value = default!;
    }
}
