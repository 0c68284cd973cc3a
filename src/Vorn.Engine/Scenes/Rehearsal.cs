namespace Vorn.Engine.Scenes;

/// <summary>
/// Builds a scene once in a run of its own, on another thread. Its files are then read, its outlines worked out and its
/// keys compiled, and the real build takes a frame's time at the most.
/// </summary>
internal static class Rehearsal
{
    public static Task<Node> Begin(string name, RunOptions options) => Task.Run(() =>
    {
        using var run = new Runtime(options with { Graphics = Graphics.None, Audible = false, Strict = false });
        var source = run.Library.ReadScene(name);
        Bind(Scene.Build(name, source).Root);
        Assets.ForEachTemplate(template => Bind(template.BuildAside()));
        return source;
    });

    private static void Bind(SceneObject root)
    {
        foreach (var component in root.GetAllInChildren<Component>(includeInactive: true))
        {
            Faults.Guard(() =>
            {
                (component as Animator)?.Bind();
                (component as Director)?.Bind();
            });
        }
    }
}
