/*
 * Follows written paths from a scope object to other objects and their components. FindObject
 * walks a path step by step if it begins with a slash or dots, and otherwise searches outwards for
 * its first name. RequireObject turns a miss into an error, and Resolve and ResolveChildren then
 * pick the wanted type from what was found. The tree is read as it stands, so the objects named
 * must exist before the call.
 */
namespace Vorn.Engine.Content;

/// <summary>Finds the objects and components that content names by path.</summary>
internal static class References
{
    public static object Resolve(Node path, Type type, SceneObject scope)
    {
        string[] halves = path.Text.Split('#');
        var found = RequireObject(path.WithText(halves[0]), scope);
        return Pick(found, type, halves.ElementAtOrDefault(1))
            ?? throw path.Error($"'{found.Path}' has no {type.Name}{(halves.Length > 1 ? " #" + halves[1] : "")}");
    }

    public static bool IsWildcard(Node path, Type type) =>
        type != typeof(string) && path.Scalar?.EndsWith("/*", StringComparison.Ordinal) == true;

    public static IEnumerable<object?> ResolveChildren(Node path, Type type, SceneObject scope) =>
        RequireObject(path.WithText(path.Text[..^2]), scope).Children.Select(child => Pick(child, type, null)).Where(found => found is not null);

    public static SceneObject RequireObject(Node path, SceneObject scope) =>
        FindObject(path, scope) ?? throw path.Error($"there is no object '{path.Text}' near '{scope.Path}'");

    public static SceneObject? FindObject(Node path, SceneObject scope)
    {
        string[] names = path.Text.Split('/');
        // Empty text gives the scope itself, and "/" the root of its scene.
        if (path.Text.Length == 0 || names[0] is "" or "." or "..")
        {
            return Walk(path.Text.StartsWith('/') ? scope.Scene.Root : scope, names);
        }

        for (var around = scope; around is not null; around = around.Holder)
        {
            // Goes down one level at a time, so a nearer match hides deeper ones and only two at
            // the same depth are ambiguous. An object counts only if the rest of the path can be
            // walked from it too.
            for (var ring = around.Children; ring.Count > 0; ring = [.. ring.SelectMany(inner => inner.Children)])
            {
                switch (ring.Where(inner => inner.Name == names[0]).Select(first => Walk(first, names[1..])).OfType<SceneObject>().ToArray())
                {
                    case [var only]:
                        return only;
                    case [var one, var other, ..]:
                        throw path.Error($"'{path.Text}' could be '{one.Path}' or '{other.Path}'");
                }
            }

            // The surrounding object itself comes after all that lies below it, and before the
            // search moves on to its holder.
            if (around.Name == names[0] && around.RootOf is null && Walk(around, names[1..]) is { } below)
            {
                return below;
            }
        }

        return null;
    }

    /// <summary>Splits <c>Head/Jaw.SpriteRenderer.color</c> into the object and the names that follow it.</summary>
    public static (SceneObject Object, string[] Names) Split(Node text, SceneObject scope, IReadOnlyDictionary<string, SceneObject>? bindings = null)
    {
        // Skips leading "..", whose dots are no separators. "../Lamp.Light.color" starts at 3 and
        // is cut at 7, into "../Lamp" and the names Light and color.
        int start = 0;
        while (text.Text.AsSpan(start).StartsWith(".."))
        {
            start += text.Text.AsSpan(start + 2).StartsWith('/') ? 3 : 2;
        }

        int dot = text.Text.IndexOf('.', start);
        if (dot < 0)
        {
            return (scope, [text.Text]);
        }

        var path = text.WithText(text.Text[..dot]);
        string[] names = text.Text[(dot + 1)..].Split('.');
        string[] steps = path.Text.Split('/');
        // A bound name is not searched for elsewhere, even if the rest of its path leads nowhere.
        // An object is preferred to a component of the scope with the same name, which is tried
        // last and stays among the names.
        var found = bindings?.GetValueOrDefault(steps[0]) is { } bound ? Walk(bound, steps[1..]) : FindObject(path, scope);
        return found is not null ? (found, names)
            : ComponentNamed(scope, path.Text) is not null ? (scope, [path.Text, .. names])
            : throw text.Error($"there is no object '{path.Text}' near '{scope.Path}'");
    }

    /// <summary>By the name of its class or of a base class, with or without a label.</summary>
    public static Component? ComponentNamed(SceneObject owner, string name)
    {
        string[] halves = name.Split('#');
        return owner.Components.FirstOrDefault(component => Is(component.GetType()) && (halves.Length == 1 || component.Label == halves[1]));

        bool Is(Type? type) => type is not null && (type.Name == halves[0] || Is(type.BaseType));
    }

    /// <summary>
    /// Objects and transforms are returned whatever the label; otherwise the first fitting
    /// component wins.
    /// </summary>
    private static object? Pick(SceneObject owner, Type type, string? label) =>
        type == typeof(SceneObject) ? owner
        : type == typeof(Transform) ? owner.Transform
        : owner.Components.FirstOrDefault(component => type.IsInstanceOfType(component) && (label is null || component.Label == label));

    /// <summary>
    /// Once a step is missing, null is carried to the end. Empty steps stay in place, so a leading
    /// slash does no harm here.
    /// </summary>
    private static SceneObject? Walk(SceneObject? from, string[] names) =>
        names.Aggregate(from, (at, name) => name switch { "" or "." => at, ".." => at?.Holder, _ => at?.Child(name) });
}
