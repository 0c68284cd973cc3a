namespace Vorn.Engine.Scenes;

/// <summary>Running components in the order they began to run. One that stops drops out by itself, also during a walk.</summary>
internal sealed class Roster<T> where T : Component
{
    private (T Component, int Spell)[] _entries = new (T, int)[16];

    public int Count { get; private set; }

    /// <summary>Null where the component has stopped since the last sweep.</summary>
    public T? this[int index] => _entries[index] is var (component, spell) && component.Spell == spell ? component : null;

    public IEnumerable<T> Running() => Enumerable.Range(0, Count).Select(index => this[index]).OfType<T>();

    public void Add(T component)
    {
        if (Count == _entries.Length)
        {
            Array.Resize(ref _entries, Count * 2);
        }

        _entries[Count++] = (component, component.Spell);
    }

    /// <summary>Closes the gaps. Never call it during a walk.</summary>
    public void Sweep()
    {
        int kept = 0;
        for (int i = 0; i < Count; i++)
        {
            if (this[i] is not null && kept++ != i)
            {
                _entries[kept - 1] = _entries[i];
            }
        }

        Array.Clear(_entries, kept, Count - kept);
        Count = kept;
    }
}
