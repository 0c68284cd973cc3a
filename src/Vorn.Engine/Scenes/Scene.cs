namespace Vorn.Engine.Scenes;

/// <summary>Objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name)
    {
        Name = name;
        Root = new SceneObject(name, null, active: false) { RootOf = this };
    }

    public string Name { get; }

    public IReadOnlyList<SceneObject> Objects => Root.Children;

    internal SceneObject Root { get; }

    /// <summary>Builds a scene's objects without waking them.</summary>
    internal static Scene Build(string name, Node source)
    {
        var scene = new Scene(name);
        ObjectBuilder.Fill(scene.Root, source);
        return scene;
    }
}
