/*
 * Turns calls written in content, such as Open(2), into listeners on one delegate that code can
 * add to as well. Read makes a signal and hands each call to Wire, which finds the owner through
 * References, picks methods by reflection with MethodOf and Takes, and binds the arguments there
 * and then, so that an invocation only replays stored values. Invoke lets an exception out to its
 * caller and InvokeGuarded makes it a fault; in both, the listeners after the one that threw do
 * not run.
 */
using System.Reflection;

namespace Vorn.Engine.Content;

/// <summary>An event that content can wire to methods, and code to actions.</summary>
public sealed class Signal
{
    /// <summary>
    /// Inherited methods are left out because MethodOf climbs the base types itself, which reaches
    /// their private methods too.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private Action? _listeners;

    public bool IsEmpty => _listeners is null;

    public void Add(Action listener) => _listeners += listener;

    public void Remove(Action listener) => _listeners -= listener;

    public void Clear() => _listeners = null;

    public void Invoke() => _listeners?.Invoke();

    internal void InvokeGuarded() => Faults.Guard(_listeners);

    internal static Signal Read(Node node, SceneObject? scope, IReadOnlyDictionary<string, SceneObject>? bindings = null)
    {
        var signal = new Signal();
        foreach (var call in node.AsList)
        {
            signal.Wire(call, scope ?? throw call.Error("a call needs a scene or template around it"), bindings);
        }

        return signal;
    }

    private static MethodInfo? MethodOf(Type? type, string name, Node[] arguments) => type is null || type == typeof(object)
        ? null
        : type.GetMethods(Declared).FirstOrDefault(method => method.Name == name && !method.IsGenericMethod && Takes(method, arguments))
            ?? MethodOf(type.BaseType, name, arguments);

    /// <summary>
    /// Only the number of arguments counts, not their types: one argument fits (a, b = 2) but not
    /// (a, b).
    /// </summary>
    private static bool Takes(MethodInfo method, Node[] arguments) =>
        method.GetParameters() is var all && all.Length >= arguments.Length && all.Skip(arguments.Length).All(rest => rest.HasDefaultValue);

    private void Wire(Node call, SceneObject scope, IReadOnlyDictionary<string, SceneObject>? bindings)
    {
        string[] halves = call.Text.Split('(', 2);
        if (halves is [_, [.., not ')'] or []])
        {
            throw call.Error($"'{call.Text}' is cut short; inside brackets, quote a call that has a comma");
        }

        Node[] arguments = halves is [_, var list]
            ? [.. list[..^1].Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Select(call.WithText)]
            : [];
        var (owner, names) = References.Split(call.WithText(halves[0].Trim()), scope, bindings);
        // A lone name other than SetActive or Destroy is tried on each of the owner's components,
        // while two names pick one component; more than two find no target and end in the error
        // below.
        IEnumerable<object?> candidates = names switch
        {
            ["SetActive" or "Destroy"] => [owner],
            [_] => owner.Components,
            [var component, _] => [References.ComponentNamed(owner, component)],
            _ => [],
        };
        // Adding a listener makes a new delegate, so finding the same reference at the end means
        // that nothing matched.
        var before = _listeners;
        foreach (object target in candidates.OfType<object>())
        {
            if (MethodOf(target.GetType(), names[^1], arguments) is { } method)
            {
                object?[] values = [.. method.GetParameters().Select((parameter, i) =>
                    i < arguments.Length ? Binder.Bind(arguments[i], parameter.ParameterType, scope) : parameter.DefaultValue)];
                // Without this flag reflection would wrap what the method throws, and Faults could
                // not tell a ContentException from the rest.
                Add(() => method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, values, null));
            }
        }

        if (ReferenceEquals(before, _listeners))
        {
            throw call.Error($"nothing on '{owner.Path}' has a method {string.Join('.', names)} that takes {arguments.Length} arguments");
        }
    }
}
