using System.Collections.Concurrent;
using System.Reflection;

namespace Vorn.Engine.Scenes;

/// <summary>Named after the methods of <see cref="Component"/>; the first five are the passes of a frame.</summary>
internal enum Hook
{
    PhysicsStep, AnimateStep, Update, Animate, LateUpdate,
    Wake, Start, OnEnable, OnDisable, OnDestroy,
    OnTriggerEnter, OnTriggerStay, OnTriggerExit, OnCollisionEnter, OnTriggerEnter3D,
}

/// <summary>Which callbacks a class of component has, so that the others cost nothing.</summary>
internal sealed class ComponentKind
{
    private static readonly ConcurrentDictionary<Type, ComponentKind> Known = new();

    private readonly int _hooks;

    private ComponentKind(Type type)
    {
        foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic))
        {
            bool overrides = method.DeclaringType != typeof(Component) && method.GetBaseDefinition().DeclaringType == typeof(Component);
            if (overrides && Enum.TryParse(method.Name, out Hook hook))
            {
                _hooks |= 1 << (int)hook;
            }
        }

        IsBuiltIn = type.Assembly == typeof(Component).Assembly;
        HearsTriggers = Has(Hook.OnTriggerEnter) || Has(Hook.OnTriggerStay) || Has(Hook.OnTriggerExit);
    }

    public bool IsBuiltIn { get; }

    public bool HearsTriggers { get; }

    public static ComponentKind Of(Type type) => Known.GetOrAdd(type, static key => new ComponentKind(key));

    public bool Has(Hook hook) => (_hooks >> (int)hook & 1) != 0;
}
