namespace Vorn.Engine.Scenes;

/// <summary>Loads scenes and searches the loaded ones.</summary>
public static class Stage
{
    /// <summary>The scene last loaded in single mode. Objects made without a parent go there.</summary>
    public static Scene ActiveScene => Scenes.Active;

    public static bool IsLoading => Scenes.IsLoading;

    /// <summary>A scene is being loaded in place of the others.</summary>
    public static bool IsReplacing => Scenes.IsReplacing;

    /// <summary>A scene is being loaded in place of the others, or is drawn for the first time in their place.</summary>
    public static bool IsChanging => Scenes.IsReplacing || Scenes.ReplacedAt == Time.Frame;

    private static SceneSet Scenes => Runtime.Current.Scenes;

    /// <summary>A held load prepares its scene and waits for <see cref="SceneLoad.Release"/>.</summary>
    public static SceneLoad Load(string name, LoadMode mode = LoadMode.Single, bool hold = false) =>
        Scenes.Begin(new SceneLoad(name, mode, hold));

    /// <summary>Unloads a scene that was added beside the active one.</summary>
    public static SceneLoad Unload(string name) => Scenes.Begin(new SceneLoad(name, null, held: false));

    public static bool IsLoaded(string name) => Scenes.Loaded.Exists(scene => scene.Name == name);

    public static bool HasScene(string name) => Runtime.Current.Library.SceneNames.Contains(name);

    public static T? Find<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in Scenes.Loaded)
        {
            if (scene.Root.GetInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        Scenes.Loaded.ForEach(scene => scene.Root.Collect(found, includeInactive));
        return found;
    }

    public static SceneObject? FindObject(string name, bool includeInactive = false) =>
        Objects(includeInactive).FirstOrDefault(found => found.Name == name);

    public static SceneObject? FindByTag(string tag, bool includeInactive = false) =>
        Objects(includeInactive).FirstOrDefault(found => found.Tag == tag);

    private static IEnumerable<SceneObject> Objects(bool includeInactive) =>
        Scenes.Loaded.SelectMany(scene => scene.Root.Tree(includeInactive).Skip(1));
}
