namespace Vorn.Engine.Scenes;

/// <summary>A piece of behaviour on a <see cref="SceneObject"/>.</summary>
public abstract class Component
{
    private bool _enabled = true;
    private bool _awake;
    private bool _destroyed;

    public SceneObject Owner { get; private set; } = null!;

    public Transform Transform => Owner.Transform;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (_awake)
            {
                Refresh();
            }
        }
    }

    /// <summary>Enabled, on an object that is active.</summary>
    public bool IsRunning { get; private set; }

    public bool Exists => !_destroyed;

    /// <summary>The <c>#label</c> that content gave it.</summary>
    public string Label { get; internal set; } = "";

    internal Node? Source { get; set; }
    internal ComponentKind Kind { get; private set; } = null!;
    internal int RoutineEpoch { get; private set; }
    internal bool Started { get; set; }

    /// <summary>Counts the times it began to run, which tells a stale entry in a list from a live one.</summary>
    internal int Spell { get; private set; }

    public T? Get<T>() where T : class => Owner.Get<T>();

    public T Require<T>() where T : class => Owner.Require<T>();

    public T? GetInChildren<T>(bool includeInactive = false) where T : class => Owner.GetInChildren<T>(includeInactive);

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class => Owner.GetAllInChildren<T>(includeInactive);

    public T? GetInParent<T>() where T : class => Owner.GetInParent<T>();

    /// <summary>The first step runs inside this call. On an inactive object nothing runs.</summary>
    public Routine StartRoutine(IEnumerator<WaitFor> steps) => Runtime.Current.Scheduler.Start(this, steps);

    public void StopAllRoutines() => RoutineEpoch++;

    /// <summary>Takes this component off its object at the end of the frame.</summary>
    public void Destroy() => Runtime.Current.Scenes.Doom(() => Owner.Remove(this), 0);

    /// <summary>Called by the content checker, on an object that is built and never woken.</summary>
    public virtual void Check(ContentCheck check) { }

    internal void Attach(SceneObject owner) => (Owner, Kind) = (owner, ComponentKind.Of(GetType()));

    /// <summary>Brings the life cycle in line with the object's state. A callback may change that state again.</summary>
    internal void Refresh()
    {
        if (!_awake && !_destroyed && Owner.ActiveInHierarchy)
        {
            _awake = true;
            Raise(Hook.Wake);
        }

        bool running = _enabled && !_destroyed && Owner.ActiveInHierarchy;
        if (running != IsRunning)
        {
            IsRunning = running;
            Spell++;
            if (running)
            {
                Runtime.Current.Lifecycle.Enter(this);
            }

            Raise(running ? Hook.OnEnable : Hook.OnDisable);
        }
    }

    /// <summary>Drops it from the lists it is in, so that it can enter others.</summary>
    internal void Renew() => Spell++;

    internal void End()
    {
        if (!_destroyed)
        {
            Enabled = false;
            StopAllRoutines();
            if (_awake)
            {
                Raise(Hook.OnDestroy);
            }

            _destroyed = true;
        }
    }

    internal void RaiseFocusChanged(bool focused) => OnFocusChanged(focused);

    internal void RaiseQuit() => OnQuit();

    internal void Raise(Hook hook, object? subject = null)
    {
        try
        {
            switch (hook)
            {
                case Hook.PhysicsStep: PhysicsStep(); break;
                case Hook.AnimateStep: AnimateStep(); break;
                case Hook.Update: Update(); break;
                case Hook.Animate: Animate(); break;
                case Hook.LateUpdate: LateUpdate(); break;
                case Hook.Wake: Wake(); break;
                case Hook.Start: Start(); break;
                case Hook.OnEnable: OnEnable(); break;
                case Hook.OnDisable: OnDisable(); break;
                case Hook.OnDestroy: OnDestroy(); break;
                case Hook.OnTriggerEnter: OnTriggerEnter((Collider)subject!); break;
                case Hook.OnTriggerStay: OnTriggerStay((Collider)subject!); break;
                case Hook.OnTriggerExit: OnTriggerExit((Collider)subject!); break;
                case Hook.OnCollisionEnter: OnCollisionEnter((Collision)subject!); break;
                case Hook.OnTriggerEnter3D: OnTriggerEnter3D((SphereCollider)subject!); break;
            }
        }
        catch (Exception exception)
        {
            Faults.Report(exception);
        }
    }

    internal virtual void AnimateStep() { }

    internal virtual void Animate() { }

    /// <summary>The object got another parent or layer.</summary>
    internal virtual void OnRehomed() { }

    internal virtual void OnDeactivated() { }

    /// <summary>Once, when the object first becomes active, even if this component is disabled.</summary>
    protected virtual void Wake() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first step or update.</summary>
    protected virtual void Start() { }

    protected virtual void PhysicsStep() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    protected virtual void OnFocusChanged(bool focused) { }

    protected virtual void OnQuit() { }

    /// <summary>Heard on the collider's object and on its body's. An exit also comes when the other is switched off.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    protected virtual void OnTriggerStay(Collider other) { }

    protected virtual void OnTriggerExit(Collider other) { }

    protected virtual void OnCollisionEnter(Collision collision) { }

    protected virtual void OnTriggerEnter3D(SphereCollider other) { }
}
