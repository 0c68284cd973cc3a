/*
 * Makes scene objects and their components from an expanded node in two passes. Describe applies
 * an object's own keys through Apply and then makes its children, while Apply only queues each new
 * component with its fields in _unset. Fill starts the walk and sets the queued fields afterwards,
 * because a path in a field may lead to an object made later. Keys, children and fields each run
 * in their own Faults.Guard call.
 */
namespace Vorn.Engine.Content;

/// <summary>Makes objects from spelled-out nodes: first the whole tree, then the fields, which may name any of it.</summary>
internal sealed class ObjectBuilder
{
    /// <summary>
    /// In order of creation: an object's components come before those of its children, and fields
    /// are set in that order.
    /// </summary>
    private readonly List<(Component Component, Node Fields)> _unset = [];

    /// <summary>The object is inactive, so that it can be placed before it wakes.</summary>
    public static SceneObject Build(string name, Node source, SceneObject holder, out bool active)
    {
        var built = new SceneObject(name, holder, active: false);
        // Only handed out, since the object itself is made inactive: the caller has to apply it.
        // Without the key it is true.
        active = source["active"]?.As<bool>() ?? true;
        Fill(built, source);
        return built;
    }

    public static void Fill(SceneObject root, Node source)
    {
        var builder = new ObjectBuilder();
        builder.Describe(root, source);
        foreach (var (component, fields) in builder._unset)
        {
            try
            {
                Runtime.Current.Building = component.Owner;
                // Comparing the count before and after shows whether setting this component's
                // fields added a fault; if so, Demand is skipped.
                int faults = Runtime.Current.FaultList.Count;
                foreach (var (key, value) in fields.Entries)
                {
                    Faults.Guard(() => Binder.Set(component, key, value, component.Owner));
                }

                if (faults == Runtime.Current.FaultList.Count)
                {
                    Binder.Demand(component, fields);
                }
            }
            catch (ContentException misfit)
            {
                Faults.Report(misfit);
            }
        }

        Runtime.Current.Building = null;
    }

    private void Describe(SceneObject target, Node source)
    {
        target.Source = source;
        // Any one of the three keys calls for a RectTransform, which reads them all from the
        // source. Apply therefore passes over them.
        if ((source["size"] ?? source["anchor"] ?? source["pivot"]) is not null)
        {
            Faults.Guard(() => target.Add<RectTransform>().Read(source));
        }

        if (source["sprite"] is { } sprite)
        {
            // "sprite: hero" is short for a SpriteRenderer with that sprite. Fields of a
            // SpriteRenderer written out beside it are kept, but the short form wins for the
            // sprite itself. The result goes first, ahead of the other keys.
            var fields = Expander.MergeFields(source["SpriteRenderer"] ?? sprite.WithEntries([]), sprite.WithEntries([(sprite.WithText("sprite"), sprite)]));
            source = source.WithEntries(source.Without("sprite", "SpriteRenderer").Entries.Prepend((sprite.WithText("SpriteRenderer"), fields)));
        }

        foreach (var (key, value) in source.Entries.Where(entry => !entry.Key.Text.StartsWith('/')))
        {
            Faults.Guard(() => Apply(target, key, value));
        }

        // Runs when the object's own keys have been applied and before its children exist.
        target.Get<Canvas>()?.OnRehomed();
        target.Get<RectTransform>()?.OnRehomed();
        foreach (var (key, value) in source.Entries.Where(entry => entry.Key.Text.StartsWith('/')))
        {
            Faults.Guard(() => Describe(new SceneObject(key.Text[1..], target, value["active"]?.As<bool>() ?? true), value));
        }
    }

    private void Apply(SceneObject target, Node key, Node value)
    {
        switch (key.Text)
        {
            case "at": target.Transform.LocalPosition = value.IsList ? Binder.Vector(value, 0) : throw value.Error("'at' is [x, y]"); break;
            // A single number turns about z, so 90 gives (0, 0, 90); a list must have exactly
            // three.
            case "turn": target.Transform.LocalEuler = value.IsList ? new Vector3(value.Numbers(3)) : new Vector3(0, 0, value.Number); break;
            case "scale": target.Transform.LocalScale = Binder.Vector(value, 1); break;
            case "layer": target.Layer = Layer.Read(value); break;
            case "order": target.Order = value.As<int>(); break;
            // Multiplying by the present alpha keeps an "alpha" key that was applied earlier, so
            // the order of the two keys does not matter.
            case "tint": target.Tint = value.As<Color>() * new Color(1, 1, 1, target.Alpha); break;
            case "alpha": target.Alpha *= value.Number; break;
            case "flash": target.Flash = value.Number; break;
            case "tag":
                target.Tag = value.Text == "" || Runtime.Current.Project.Tags.Contains(value.Text)
                    ? value.Text
                    : throw value.Error($"there is no tag '{value.Text}'");
                break;
            // Dealt with outside this switch, and listed so that they do not end in the error
            // below.
            case "active" or "lazy" or "size" or "anchor" or "pivot": break;
            case [var first, ..] when char.IsUpper(first):
                // "Door#left" makes a Door labelled "left"; without "#" the label is empty. The
                // class needs a constructor without parameters, which may be private.
                string[] halves = key.Text.Split('#');
                var type = Runtime.Current.Library.ClassNamed(key.WithText(halves[0]), typeof(Component));
                var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
                (component.Source, component.Label) = (value, halves.ElementAtOrDefault(1) ?? "");
                _unset.Add((target.Add(component), value));
                break;
            default: throw key.Error($"'{key.Text}' is neither a key of an object nor a parameter of its template");
        }
    }
}
