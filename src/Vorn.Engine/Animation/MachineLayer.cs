/*
 * Turns the "states" and "any" nodes of a layer into arrays that LayerPlayer runs on. A state is
 * known by its index in States, and the exits hold such indexes instead of names. Each state is
 * first merged with the one it is like, then read; names that lead nowhere are reported as errors
 * on their node while loading.
 */
namespace Vorn.Engine.Animation;

/// <summary>A number that is written out or read from a parameter.</summary>
internal readonly record struct Amount(float Fixed, int Parameter)
{
    /// <summary>
    /// A negative index marks a fixed number.
    /// </summary>
    public float Of(float[] parameters) => Parameter < 0 ? Fixed : parameters[Parameter];
}

internal sealed record MachineState(
    string Name, Node Source, bool Loops, bool Keeps, float Fade, Amount Speed, Amount Weight, Transition[] Exits);

internal sealed class MachineLayer
{
    private readonly Node _states;

    public MachineLayer(Node node, StateMachine machine)
    {
        _states = node.Require("states");
        // All names are gathered before any state is read, so that an exit can lead to a state
        // further down. Their order must match that of States.
        List<string> names = [.. _states.Entries.Select(entry => entry.Key.Text)];
        States = [.. _states.Entries.Select(entry => ReadState(entry.Key.Text, Inherited(entry.Value, 0)))];
        FromAny = ReadExits(node["any"]);
        if (States.Length == 0)
        {
            throw _states.Error("there are no states");
        }

        MachineState ReadState(string name, Node state)
        {
            state.AllowOnly("length", "loop", "keep", "fade", "ease", "speed", "weight", "keys", "events", "to", "behaviours", "like");
            return new MachineState(
                name,
                state,
                state["loop"]?.As<bool>() ?? false,
                (state["keep"] ?? node["keep"])?.As<bool>() ?? false,
                (state["fade"] ?? node["fade"])?.Number ?? 0,
                ReadAmount(state["speed"]),
                ReadAmount(state["weight"]),
                ReadExits(state["to"]));
        }

        // Nothing written means 1, a first letter means a parameter, and the rest is read as a
        // number.
        Amount ReadAmount(Node? amount) =>
            amount is null ? new(1, -1) : char.IsLetter(amount.Text[0]) ? new(0, machine.ParameterNamed(amount)) : new(amount.Number, -1);

        Transition[] ReadExits(Node? exits) =>
        [
            .. (exits?.Entries ?? []).SelectMany(exit => Transition.Read(
                names.IndexOf(exit.Key.Text) is var target and >= 0 ? target : throw exit.Key.Error($"there is no state '{exit.Key.Text}'"),
                exit.Value,
                machine)),
        ];
    }

    public MachineState[] States { get; }

    public Transition[] FromAny { get; }

    /// <summary>Keys add to those of the state it is like; everything else replaces.</summary>
    private Node Inherited(Node state, int depth)
    {
        if (state["like"] is not { } name)
        {
            return state;
        }

        // A chain of likenesses with more steps than there are states must run in a ring, so the
        // depth limit turns endless recursion into an error.
        var model = Inherited(
            depth < _states.Entries.Count && _states[name.Text] is { } found ? found : throw name.Error($"there is no state '{name.Text}' to be like"),
            depth + 1);
        return Expander.MergeFields(model, state.WithEntries(state.Entries.Select(entry =>
            entry.Key.Text == "keys" && model["keys"] is { } keys ? (entry.Key, Expander.MergeFields(keys, entry.Value)) : entry)));
    }
}
