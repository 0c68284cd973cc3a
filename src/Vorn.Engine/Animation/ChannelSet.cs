/*
 * Turns the name written for a key, such as an object's "at" or a component's field, into channels
 * that read and write single numbers. Find splits the name, Locate picks the object and member
 * behind it, and the member's type decides how its value is split: numbers, vectors and colours by
 * axis, flags as 0 or 1, anything else as an index into a list of choices. Channels pass through
 * Shared, so clips bound with the same set move the same Channel instances and agree on their
 * resting values.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;

namespace Vorn.Engine.Animation;

/// <summary>Finds what the keys of one animator or timeline name, and gives each thing one channel.</summary>
internal sealed class ChannelSet(SceneObject scope, IReadOnlyDictionary<string, SceneObject>? bindings = null)
{
    /// <summary>
    /// Shared by every set, so accessors are compiled per member and not per object. The delegates
    /// take the target as an argument and hold no instance.
    /// </summary>
    private static readonly ConcurrentDictionary<Member, (Delegate Get, Delegate Set)> Compiled = new();

    private readonly Dictionary<(object, string, int), Channel> _channels = [];

    public SceneObject Scope => scope;

    public IReadOnlyDictionary<string, SceneObject>? Bindings => bindings;

    /// <summary>The channels behind a key, each with the way to read its number from a key's value.</summary>
    public IEnumerable<(Channel Channel, Func<Node, float> Read)> Find(Node key, Node sample)
    {
        var (owner, names) = References.Split(key, scope, bindings);
        // A last name of one letter picks an axis: "y" gives 1, from xyzw, and "a" gives 3, from
        // rgba. A letter in neither gives -1, and then it stays part of the name.
        int axis = names.Length > 1 && names[^1] is [var letter] ? Math.Max("xyzw".IndexOf(letter), "rgba".IndexOf(letter)) : -1;
        var (target, name) = Locate(key, owner, axis < 0 ? names : names[..^1], axis);
        if (target is Material material)
        {
            // A single value for a property wider than two numbers is read as a colour; a list is
            // read number by number.
            return Numeric(material.Has(name) ? material : throw key.Error($"the material has no '{name}'"), name, axis,
                material.WidthOf(name), material.WidthOf(name) > 2 && sample.IsScalar, () => material.GetVector(name), v => material.SetVector(name, v), sample);
        }

        // The type decides the width and the packing into a Vector4. For an int, the small
        // addition before Floor absorbs rounding in a blend: 2.9995 becomes 3, while 2.5 stays 2.
        var member = Shape.Of(target.GetType()).Require(key.WithText(name));
        return member.Type switch
        {
            var type when type == typeof(float) => As<float>(1, v => new(v), v => v.X),
            var type when type == typeof(double) => As<double>(1, v => new((float)v), v => v.X),
            var type when type == typeof(int) => As<int>(1, v => new(v), v => (int)MathF.Floor(v.X + 1e-3f)),
            var type when type == typeof(Vector2) => As<Vector2>(2, v => new(v, 0, 0), v => new(v.X, v.Y)),
            var type when type == typeof(Vector3) => As<Vector3>(3, v => new(v, 0), v => v.AsVector3()),
            var type when type == typeof(Color) => As<Color>(4, v => v.ToVector(), Color.From),
            var type when type == typeof(bool) => [(Flag(target, member), value => value.As<bool>() ? 1 : 0)],
            _ => [Choice(target, member)],
        };

        IEnumerable<(Channel, Func<Node, float>)> As<T>(int width, Func<T, Vector4> pack, Func<Vector4, T> unpack)
        {
            var (get, set) = Access<T>(member);
            return Numeric(target, member.Name, axis, width, typeof(T) == typeof(Color), () => pack(get(target)), v => set(target, unpack(v)), sample);
        }
    }

    private static (object Target, string Name) Locate(Node key, SceneObject owner, string[] names, int axis)
    {
        // The short names of an object come first. "size" and "sprite" are only rewritten to a
        // component and field, then take the general path below; another single name is an error.
        switch (names)
        {
            case ["at"]: return (owner.Transform, nameof(Transform.LocalPosition));
            case ["turn"]: return (owner.Transform, axis < 0 ? nameof(Transform.LocalAngle) : nameof(Transform.LocalEuler));
            case ["scale"]: return (owner.Transform, nameof(Transform.LocalScale));
            case ["active"]: return (owner, nameof(SceneObject.Active));
            case ["tint" or "alpha" or "flash" or "order"]: return (owner, names[0]);
            case ["size"]: names = [nameof(RectTransform), "size"]; break;
            case ["sprite"]: names = [nameof(SpriteRenderer), "sprite"]; break;
            case [_]: throw key.Error($"'{names[0]}' is not a key of an object; a field is Object.Component.field");
        }

        object target = References.ComponentNamed(owner, names[0]) ?? throw key.Error($"'{owner.Path}' has no {names[0]}");
        foreach (string step in names[1..^1])
        {
            target = Shape.Of(target.GetType()).Require(key.WithText(step)).Get(target) ?? throw key.Error($"'{step}' is empty");
        }

        // A struct reached through object is a boxed copy, so setting its field would leave the
        // component unchanged. Such keys are refused.
        return target.GetType().IsValueType ? throw key.Error($"'{names[^1]}' cannot be keyed apart") : (target, names[^1]);
    }

    private static (Func<object, T> Get, Action<object, T> Set) Access<T>(Member member)
    {
        // T must be the member's own type: the expressions are built with it, and the cast of the
        // cached delegates relies on it.
        var (get, set) = Compiled.GetOrAdd(member, static member =>
        {
            var target = Expression.Parameter(typeof(object));
            var value = Expression.Parameter(typeof(T));
            var place = Expression.MakeMemberAccess(Expression.Convert(target, member.Info.DeclaringType!), member.Info);
            return (Expression.Lambda<Func<object, T>>(place, target).Compile(),
                Expression.Lambda<Action<object, T>>(Expression.Assign(place, value), target, value).Compile());
        });
        return ((Func<object, T>)get, (Action<object, T>)set);
    }

    /// <summary>
    /// Makes one channel for the named axis, or one for each axis that the sample covers. Each
    /// comes with a reader that takes its own number from a key's value.
    /// </summary>
    private IEnumerable<(Channel, Func<Node, float>)> Numeric(
        object target, string name, int axis, int width, bool isColor, Func<Vector4> get, Action<Vector4> set, Node sample)
    {
        // [x, y] leaves z alone.
        var axes = axis >= 0 ? [axis] : Enumerable.Range(0, sample.IsList ? Math.Min(width, sample.AsList.Count) : width);
        // A setter reads the whole vector, replaces one element and writes it back, so the other
        // axes keep their current values. Without a named axis, a plain number goes to every axis:
        // 2 for a scale gives 2, 2, 2.
        return axes.Select(i => (
            Shared(new Channel(target, name, i, () => get()[i], value => set(get().WithElement(i, value)))),
            new Func<Node, float>(value => axis >= 0 || width == 1 ? value.Number
                : isColor && value.IsScalar ? value.As<Color>().ToVector()[i]
                : value.IsScalar ? value.Number
                : value.Numbers(i + 1, width)[i])));
    }

    /// <summary>
    /// Reads as 0 or 1 and turns true above 0.5. It is stepped, so no blend passes through the
    /// threshold.
    /// </summary>
    private Channel Flag(object target, Member member)
    {
        var (get, set) = Access<bool>(member);
        return Shared(new Channel(target, member.Name, 0, () => get(target) ? 1 : 0, value => set(target, value > 0.5f)) { IsStepped = true });
    }

    private (Channel, Func<Node, float>) Choice(object target, Member member)
    {
        // The present value takes index 0 before the channel is made, because the channel reads
        // its Rest as it is constructed.
        List<object?> choices = [member.Get(target)];
        var channel = Shared(new Channel(target, member.Name, 0, () => choices.IndexOf(member.Get(target)), at => member.Set(target, choices[(int)at]))
        {
            IsStepped = true,
            Choices = choices,
        });
        return (channel, Choose);

        float Choose(Node value)
        {
            object? choice = Binder.Bind(value, member.Type, scope);
            // Uses the channel's list and not the local one, since Shared may have returned an
            // earlier channel with its own list. Starting from A, the keys B, A, B read as 1, 0,
            // 1.
            if (!channel.Choices!.Contains(choice))
            {
                channel.Choices.Add(choice);
            }

            return channel.Choices.IndexOf(choice);
        }
    }

    /// <summary>
    /// The first channel for a target, name and axis wins and the fresh one is dropped. Rest
    /// therefore stays the value found at the first binding, even if a clip has changed it since.
    /// </summary>
    private Channel Shared(Channel fresh) =>
        _channels.TryAdd((fresh.Target, fresh.Name, fresh.Axis), fresh) ? fresh : _channels[(fresh.Target, fresh.Name, fresh.Axis)];
}
