/*
 * Finds by reflection which members of a class content may set, and keeps the result for each
 * type, for the whole process. The constructor walks from the class up through its bases, and Find
 * looks names up under the same rule by which they were stored: no leading underscores, case
 * ignored. Member hides whether a value sits in a field or a property.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Vorn.Engine.Content;

/// <summary>What content can do with a class: the members it may set and the ways to make one.</summary>
internal sealed class Shape
{
    /// <summary>
    /// Reflection on a class leaves out the private members of its bases, so each level is asked
    /// for its own.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, Shape> Known = new();

    private readonly Dictionary<string, Member> _members = new(StringComparer.OrdinalIgnoreCase);
    private readonly Type _type;

    private Shape(Type type)
    {
        _type = type;
        File = type.GetCustomAttribute<AssetFileAttribute>(inherit: true);
        // Must be declared on the class itself, as inherited static methods are not found with
        // these flags.
        Read = type.GetMethod("Read", BindingFlags.Static | BindingFlags.Public, [typeof(Node)]);
        Load = type.GetMethod("Load", BindingFlags.Static | BindingFlags.Public, [typeof(ContentFile)]);
        var nullability = new NullabilityInfoContext();
        for (var level = type; level is not null; level = level.BaseType)
        {
            // The first member to take a name keeps it. Authored ones therefore come first within
            // a level, and a derived class goes before its bases.
            foreach (var info in level.GetMembers(Declared).OrderByDescending(info => info.IsDefined(typeof(AuthoredAttribute))))
            {
                bool authored = info.IsDefined(typeof(AuthoredAttribute));
                // The attribute opens private members as well; without it a field must be public
                // and writable, or a property have a public setter, for which init is enough. A
                // property without a setter is never taken.
                var (memberType, state) = info switch
                {
                    FieldInfo field when authored || field is { IsPublic: true, IsInitOnly: false } =>
                        (field.FieldType, authored ? nullability.Create(field).ReadState : default),
                    PropertyInfo { SetMethod: { } set } property when authored || set.IsPublic =>
                        (property.PropertyType, authored ? nullability.Create(property).ReadState : default),
                    _ => (null, default(NullabilityState)),
                };
                if (memberType is not null)
                {
                    var member = new Member(info, memberType);
                    _members.TryAdd(member.Name, member);
                    // Only authored members can be required, since for others the state stays
                    // Unknown. Value types have a value even when content gives none.
                    if (state == NullabilityState.NotNull && !memberType.IsValueType)
                    {
                        Required.Add(member);
                    }
                }
            }
        }
    }

    public AssetFileAttribute? File { get; }

    public MethodInfo? Read { get; }

    public MethodInfo? Load { get; }

    public List<Member> Required { get; } = [];

    public static Shape Of(Type type) => Known.GetOrAdd(type, static key => new Shape(key));

    public Member? Find(string name) => _members.GetValueOrDefault(name.TrimStart('_'));

    public Member Require(Node name) =>
        Find(name.Text) ?? throw name.Error($"{_type.Name} has no field '{name.Text}'; there are: {string.Join(", ", _members.Keys)}");
}

/// <summary>A field or property.</summary>
internal sealed record Member(MemberInfo Info, Type Type)
{
    public string Name => Info.Name.TrimStart('_');

    public object? Get(object target) => Info is FieldInfo field ? field.GetValue(target) : ((PropertyInfo)Info).GetValue(target);

    /// <summary>
    /// DoNotWrapExceptions lets a ContentException thrown by a setter arrive as itself, so that a
    /// catch for that type still sees it.
    /// </summary>
    public void Set(object target, object? value)
    {
        if (Info is FieldInfo field)
        {
            field.SetValue(target, value);
        }
        else
        {
            ((PropertyInfo)Info).SetValue(target, value, BindingFlags.DoNotWrapExceptions, null, null, null);
        }
    }
}
