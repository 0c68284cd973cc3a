using SkiaSharp;

namespace Vorn.Engine.Scenes;

/// <summary>The loaded scenes, the loads under way and what is waiting to be destroyed.</summary>
internal sealed class SceneSet
{
    private readonly Runtime _run;
    private readonly List<SceneLoad> _loads = [];
    private readonly List<(Action Destroy, double Due)> _doomed = [];

    public SceneSet(Runtime run)
    {
        _run = run;
        Active = new Scene("");
        Loaded = [Kept, Active];
        Loaded.ForEach(scene => scene.Root.SetActive(true));
    }

    public Scene Kept { get; } = new("");

    public Scene Active { get; private set; }

    public List<Scene> Loaded { get; }

    public bool IsLoading => _loads.Exists(static load => !load.IsHeld);

    /// <summary>A scene is being loaded in place of the others.</summary>
    public bool IsReplacing => _loads.Exists(static load => !load.IsHeld && load.Mode == LoadMode.Single);

    /// <summary>The frame in which the last scene to replace the others came in.</summary>
    public int ReplacedAt { get; private set; } = -1;

    public SceneLoad Begin(SceneLoad load)
    {
        _loads.Add(load);
        return load;
    }

    public void AdvanceLoads()
    {
        foreach (var load in _loads.Count == 0 ? [] : _loads.ToArray())
        {
            try
            {
                if (Prepare(load) && !load.IsHeld)
                {
                    _loads.Remove(load);
                    Finish(load);
                }
                else if (!load.IsHeld)
                {
                    // Loads end in the order they were asked for, however long each takes to prepare.
                    return;
                }
            }
            catch (Exception exception)
            {
                _loads.Remove(load);
                Faults.Report(exception);
                load.Fail();
            }
        }
    }

    public void Doom(Action destroy, float delay) => _doomed.Add((destroy, _run.Clock.Now + delay));

    public void DestroyDoomed()
    {
        for (int i = 0; i < _doomed.Count; i++)
        {
            if (_doomed[i] is var (destroy, due) && due <= _run.Clock.Now + 1e-5)
            {
                _doomed.RemoveAt(i--);
                destroy();
            }
        }
    }

    public void Broadcast(Action<Component> notice)
    {
        foreach (var component in Stage.FindAll<Component>())
        {
            Faults.Guard(() => notice(component));
        }
    }

    /// <summary>
    /// The collector would keep the space of a level long after it is gone, and a long game would only grow. So would the
    /// graphics library's caches of what it drew on the picture threads, filtered layers above all, which are never met
    /// again at another size. A scene that replaces the others comes behind a fade, where a long frame goes unseen.
    /// </summary>
    private void ReturnFreedMemory()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        SKGraphics.PurgeAllCaches();
        _run.Options.Machine.Memory.ReturnFreed();
    }

    private bool Prepare(SceneLoad load)
    {
        if (load.Mode is null)
        {
            return true;
        }

        load.Reading ??= _run.IsLive ? Rehearsal.Begin(load.Name, _run.Options) : Task.FromResult(_run.Library.ReadScene(load.Name));
        if (!load.Reading.IsCompleted)
        {
            return false;
        }

        bool wasBuilt = load.Built is not null;
        load.Built ??= Scene.Build(load.Name, load.Reading.GetAwaiter().GetResult());
        return !_run.IsLive || (wasBuilt && _run.Chores.Count == 0 && Workshop.IsIdle);
    }

    private void Finish(SceneLoad load)
    {
        var leaving = Loaded.FindAll(scene => scene != Kept && load.Mode switch
        {
            LoadMode.Single => true,
            LoadMode.Additive => false,
            _ => scene.Name == load.Name && scene != Active,
        });
        foreach (var scene in leaving)
        {
            scene.Root.DestroyNow();
            Loaded.Remove(scene);
        }

        if (load.Built is { } built)
        {
            Loaded.Add(built);
            if (load.Mode == LoadMode.Single)
            {
                (Active, ReplacedAt) = (built, _run.Clock.Frame);
                Assets.NextScene();
                Workshop.ForgetUnused(_run.IsLive ? Loaded.SelectMany(scene => scene.Root.Tree()) : []);
                if (_run.IsLive)
                {
                    ReturnFreedMemory();
                }
            }

            built.Root.SetActive(true);
        }

        load.Complete();
    }
}
