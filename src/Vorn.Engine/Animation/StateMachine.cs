/*
 * Reads the parameters and layers of an animator asset. Parameters get numbers in the order they
 * are declared, and the layers' amounts and tests refer to them by number. States written at the
 * top level make the first layer, and those under "layers" follow it.
 */
namespace Vorn.Engine.Animation;

internal enum ParameterKind { Trigger, Bool, Int, Float }

/// <summary>What an <see cref="Animator"/> plays: parameters, and layers of states with their clips and transitions.</summary>
[AssetFile(".animator.yaml", Shared = true)]
public sealed class StateMachine
{
    private readonly List<string> _triggers = [];

    private StateMachine(Node node)
    {
        node.AllowOnly("parameters", "states", "any", "fade", "keep", "layers");
        Source = node;
        foreach (var (name, kind) in node["parameters"]?.Entries ?? [])
        {
            // The count before the kind is added is the index of that kind, so the two lines must
            // stay in this order.
            Parameters[name.Text] = Kinds.Count;
            Kinds.Add(kind.As<ParameterKind>());
            if (Kinds[^1] == ParameterKind.Trigger)
                _triggers.Add(name.Text);
        }

        // Layers come after the parameters, because reading them looks up parameter names and
        // kinds.
        if (node["states"] is not null)
        {
            Layers.Add(new MachineLayer(node, this));
        }

        foreach (var (_, layer) in node["layers"]?.Entries ?? [])
        {
            layer.AllowOnly("states", "any", "fade", "keep");
            Layers.Add(new MachineLayer(layer, this));
        }
    }

    internal Node Source { get; }

    internal Dictionary<string, int> Parameters { get; } = [];

    internal List<ParameterKind> Kinds { get; } = [];

    /// <summary>The names of the trigger parameters, in the order they are declared.</summary>
    public IReadOnlyList<string> Triggers => _triggers;

    internal List<MachineLayer> Layers { get; } = [];

    public static StateMachine Read(Node node) => new(node);

    internal int ParameterNamed(Node name) =>
        Parameters.TryGetValue(name.Text, out int index) ? index : throw name.Error($"there is no parameter '{name.Text}'");
}
