/*
 * Builds objects and field values from content nodes by reflection. Bind picks a route by the
 * wanted type: a simple value or collection, a reference into the scene, a named or inline asset,
 * or else a plain object from Create. Create hands each entry to Set, which calls Bind for that
 * member's type, so the two recurse down the tree. The scope travels along unchanged, for
 * references to scene objects.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Vorn.Engine.Content;

/// <summary>Turns nodes into values of the types that fields ask for.</summary>
internal static class Binder
{
    public static object? Bind(Node node, Type type, SceneObject? scope)
    {
        if (type == typeof(Node))
        {
            return node;
        }

        if (type == typeof(Signal))
        {
            return Signal.Read(node, scope);
        }

        var underlying = Nullable.GetUnderlyingType(type);
        // Node and Signal are dealt with above, so they receive empty nodes too. From here on,
        // empty means null for references and nullable types, and is an error for an int or other
        // plain value.
        if (node.IsNull)
        {
            return type.IsValueType && underlying is null ? throw node.Error("a value is missing") : null;
        }

        type = underlying ?? type;
        // Null from either helper means that the type is not theirs, so the search goes on.
        if ((Simple(node, type) ?? Collection(node, type, scope)) is { } value)
        {
            return value;
        }

        // An interface may stand for a component or an asset. It counts as a scene reference only
        // if the node is a single text, there is a scope and some component class implements it;
        // otherwise the text names an asset file.
        if (type == typeof(SceneObject) || type == typeof(Transform) || type.IsAssignableTo(typeof(Component))
            || (type.IsInterface && node.IsScalar && scope is not null && HasComponents(type)))
        {
            return References.Resolve(node, type, scope ?? throw node.Error("an object cannot be named outside a scene or template"));
        }

        // A single text names a file, while a map or list describes the asset on the spot. A
        // Project is made directly by Create.
        return node.IsScalar && (Shape.Of(type).File is not null || type.IsInterface) ? Assets.Named(node, type)
            : Shape.Of(type).File is not null && type != typeof(Project) ? Assets.InPlace(node, type)
            : Create(node, type, scope);
    }

    public static object Create(Node node, Type type, SceneObject? scope, Action<object>? created = null)
    {
        // A static Read takes over the whole node, so neither created nor the check for required
        // members runs.
        if (Shape.Of(type).Read is { } read)
        {
            return read.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [node], null)!;
        }

        // The key is taken out once it has chosen the type, or it would be set as a member below.
        if (node["class"] is { } name)
        {
            type = type == typeof(Project) ? type : Runtime.Current.Library.ClassNamed(name, type);
            node = node.Without("class");
        }

        // Checked only after 'class' had its chance to name a concrete type. Interfaces count as
        // abstract too.
        if (type.IsAbstract)
        {
            throw node.Error($"'class' must say which {type.Name} this is");
        }

        var constructors = type.GetConstructors(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        // Only a type without any parameterless constructor, private ones included, is built from
        // constructor arguments. A struct that declares no constructor has none to list and goes
        // on to the activator.
        if (!constructors.Any(found => found.GetParameters().Length == 0) && type.GetConstructors() is [var only, ..])
        {
            return Construct(node, only, scope);
        }

        object made = Activator.CreateInstance(type, nonPublic: true)!;
        // Runs before any field is set, so that the caller can register the object and fields
        // further down may refer back to it.
        created?.Invoke(made);
        foreach (var (key, value) in node.Entries)
        {
            Set(made, key, value, scope);
        }

        Demand(made, node);
        return made;
    }

    public static void Set(object target, Node key, Node value, SceneObject? scope)
    {
        var member = Shape.Of(target.GetType()).Require(key);
        // Gives conversion failures the place of the value: 300 for a byte overflows and is
        // reported at its line. A ContentException passes through, as it already has its message.
        try
        {
            member.Set(target, Bind(value, member.Type, scope));
        }
        catch (Exception refusal) when (refusal is ArgumentException or FormatException or OverflowException)
        {
            throw value.Error(refusal.Message);
        }
    }

    public static void Demand(object target, Node node)
    {
        // Looks at the value, not at what the content wrote, so a member with a default of its own
        // passes. It must run after all entries are set.
        if (Shape.Of(target.GetType()).Required.Find(member => member.Get(target) is null) is { } missing)
        {
            throw node.Error($"{target.GetType().Name} needs '{missing.Name}'");
        }
    }

    /// <summary>One number stands for all axes; a third that is left out is <paramref name="z"/>.</summary>
    public static Vector3 Vector(Node node, float z) =>
        node.IsScalar ? new Vector3(node.Number) : node.Numbers(2, 3) is var n ? new Vector3(n[0], n[1], n.Length > 2 ? n[2] : z) : default;

    private static object Construct(Node node, ConstructorInfo constructor, SceneObject? scope)
    {
        var parameters = constructor.GetParameters();
        // A map is matched to parameters by name, ignoring case, and anything else by position. A
        // parameter without a value stays null here and is settled at the call.
        Node?[] given = [.. parameters.Select((parameter, i) => node.IsMap
            ? node.Entries.FirstOrDefault(entry => entry.Key.Text.Equals(parameter.Name, StringComparison.OrdinalIgnoreCase)).Value
            : node.AsList.ElementAtOrDefault(i))];
        // Surplus list values have no name to go by, so they are an error; surplus map entries are
        // set as members after construction.
        if (!node.IsMap && node.AsList.Count > parameters.Length)
        {
            throw node.Error($"a {constructor.DeclaringType!.Name} has only {parameters.Length} values");
        }

        // A missing argument takes the parameter's default, and without one the node is refused.
        object made = constructor.Invoke([.. parameters.Select((parameter, i) =>
            given[i] is { } value ? Bind(value, parameter.ParameterType, scope)
            : parameter.HasDefaultValue ? parameter.DefaultValue
            : throw node.Error($"{constructor.DeclaringType!.Name} needs '{parameter.Name}'"))]);
        foreach (var (key, value) in node.Map?.Where(entry => !given.Contains(entry.Value)) ?? [])
        {
            Set(made, key, value, scope);
        }

        return made;
    }

    private static bool HasComponents(Type contract) =>
        Runtime.Current.Library.Classes.Any(type => type.IsAssignableTo(contract) && type.IsAssignableTo(typeof(Component)));

    /// <summary>
    /// The order counts: float, double, bool and char are primitive too, so they must come before
    /// the whole-number arm. That arm accepts 3.0 for an int but not 3.5.
    /// </summary>
    private static object? Simple(Node node, Type type) => type switch
    {
        _ when type == typeof(float) => node.Number,
        _ when type == typeof(string) => node.Text,
        _ when type == typeof(double) => node.Real,
        _ when type == typeof(bool) => bool.TryParse(node.Text, out bool flag) ? flag : throw node.Error($"'{node.Text}' is not true or false"),
        _ when type == typeof(char) => node.Text is [var letter] ? letter : throw node.Error("one letter is expected here"),
        { IsPrimitive: true } => double.IsInteger(node.Real)
            ? Convert.ChangeType(node.Real, type, CultureInfo.InvariantCulture)
            : throw node.Error($"'{node.Text}' is not a whole number"),
        { IsEnum: true } => Enum.TryParse(type, node.Text, ignoreCase: true, out object? choice)
            ? choice
            : throw node.Error($"'{node.Text}' is none of: {string.Join(", ", Enum.GetNames(type).Take(40))}"),
        _ when type == typeof(Vector2) => node.IsScalar ? new Vector2(node.Number) : new Vector2(node.Numbers(2)),
        _ when type == typeof(Vector3) => Vector(node, 0),
        _ when type == typeof(Vector4) => new Vector4(node.Numbers(4)),
        _ when type == typeof(Color) => Color.TryParse(node.Text, out var color) ? color : throw node.Error($"'{node.Text}' is not a colour"),
        _ => null,
    };

    private static object? Collection(Node node, Type type, SceneObject? scope)
    {
        // The element type comes from the array or the generic arguments. A type with neither is
        // not treated as a collection.
        Type[] arguments = type.IsArray ? [type.GetElementType()!] : type.GenericTypeArguments;
        if (!type.IsAssignableTo(typeof(IEnumerable)) || arguments.Length == 0)
        {
            return null;
        }

        // Two arguments mean keys and values. A Dictionary is built whatever the field's exact
        // type, and a repeated key keeps its last value.
        if (arguments is [var keyType, var valueType])
        {
            var map = (IDictionary)Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(arguments))!;
            foreach (var (key, value) in node.Entries)
            {
                map[Bind(key, keyType, scope)!] = Bind(value, valueType, scope);
            }

            return map;
        }

        // "Rows/*" is every child of Rows.
        object?[] values = [.. node.AsList.SelectMany(item => scope is not null && References.IsWildcard(item, arguments[0])
            ? References.ResolveChildren(item, arguments[0], scope)
            : [Bind(item, arguments[0], scope)])];
        // The values are held as objects, so they are copied into an array of the real element
        // type, which the constructors below can accept.
        var array = Array.CreateInstance(arguments[0], values.Length);
        Array.Copy(values, array, values.Length);
        // An interface is given a List; a concrete class needs a constructor that takes the
        // elements, as HashSet has. Typed as Array, the array is passed as one argument; as
        // object[] it would be spread out into many.
        return type.IsArray ? array : Activator.CreateInstance(type.IsInterface ? typeof(List<>).MakeGenericType(arguments) : type, array);
    }
}
