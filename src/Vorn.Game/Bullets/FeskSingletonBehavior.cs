namespace Vorn.Bullets;

/// <summary>One of the bullet engine's services. A scene has at most one of each, made when it is first needed.</summary>
public abstract class FeskSingletonBehavior<T> : Component where T : FeskSingletonBehavior<T>, new()
{
    private static readonly RunLocal<T?> s_instance = new();

    public static T instance => Existing ?? (s_instance.Value = Stage.Find<T>() ?? Create());

    /// <summary>The instance, without making one.</summary>
    public static T? Existing => s_instance.Value is { Exists: true } found ? found : null;

    protected override void Wake()
    {
        if (Existing is { } first && first != this)
            Owner.Destroy();
        else
            s_instance.Value = (T)this;
    }

    // One that a scene held goes with it, and must not keep that scene to the end of the run.
    protected override void OnDestroy()
    {
        if (s_instance.Value == this)
            s_instance.Value = null;
    }

    private static T Create()
    {
        Log.Info("Created " + typeof(T).Name);
        return new SceneObject(typeof(T).Name).Add<T>();
    }
}
