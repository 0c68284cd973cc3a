/*
 * Lists colliders by layer and, in each Step, moves the bodies, compares every listener's touches
 * with those of the step before, and then raises the trigger hooks. Colliders are added when
 * enabled, and Near walks them without building a list, for bodies, Physics2D and Sense alike. The
 * buffers _now and _reports are shared by the whole step, so one Step must not run inside another.
 */
namespace Vorn.Engine.Physics;

/// <summary>The running colliders by layer, and the step that moves bodies and reports touches.</summary>
internal sealed class PhysicsWorld
{
    private readonly Roster<Collider>[] _layers;
    private readonly LayerMask[] _contacts;
    private readonly Roster<Collider> _listeners = new();
    private readonly List<(Collider Other, int Spell)> _now = [];
    private readonly List<(Component Listener, Hook Hook, Component Other)> _reports = [];

    public PhysicsWorld(Project project)
    {
        _layers = [.. project.Layers.Select(_ => new Roster<Collider>())];
        _contacts = new LayerMask[_layers.Length];
        foreach (var (name, others) in project.Contacts)
        {
            foreach (var (one, other) in others.Select(other => (Layer.Named(name), Layer.Named(other))))
            {
                // Set both ways, so a contact named on one side holds for both layers.
                _contacts[one.Index] |= other;
                _contacts[other.Index] |= one;
            }
        }
    }

    public Roster<Body> Bodies { get; } = new();

    public Roster<SphereCollider> Spheres { get; } = new();

    public void Add(Collider collider)
    {
        _layers[collider.Owner.Layer.Index].Add(collider);
        // Touching must be settled before the collider is added, since it decides here whether the
        // collider is sensed as a listener.
        if (collider.Touching is not null)
        {
            _listeners.Add(collider);
        }
    }

    /// <summary>
    /// Cuts the mask to layers that exist: with 3 layers only bits 0 to 2 pass. The 64-bit shift
    /// lets 32 layers keep all their bits.
    /// </summary>
    public Nearby Near(Bounds area, LayerMask mask) => new(_layers, area, mask.Bits & (uint)((1L << _layers.Length) - 1));

    /// <summary>The colliders near one that its layer touches.</summary>
    public Nearby Near(Collider collider) => Near(collider.Bounds, _contacts[collider.Owner.Layer.Index]);

    public void Step()
    {
        Array.ForEach(_layers, static layer => layer.Sweep());
        Bodies.Sweep();
        Spheres.Sweep();
        _listeners.Sweep();
        // The count is read once, so a body added by a collision hook waits for the next step.
        for (int i = 0, count = Bodies.Count; i < count; i++)
        {
            Bodies[i]?.Move(this);
        }

        for (int i = 0; i < _listeners.Count; i++)
        {
            if (_listeners[i] is { } listener)
            {
                Sense(listener);
            }
        }

        for (int i = 0; i < Spheres.Count; i++)
        {
            if (Spheres[i] is { } sphere)
            {
                Sense(sphere);
            }
        }

        // Reports wait until all is sensed, since a listener may move or switch anything.
        foreach (var (listener, hook, other) in _reports)
        {
            // An earlier hook may have switched either side off. An exit is still told when the
            // other is gone, so that the listener can let go of it.
            if (listener.IsRunning && (other.IsRunning || hook == Hook.OnTriggerExit))
            {
                listener.Owner.Raise(hook, other);
                if (listener is Collider { Body.Owner: var bodyOwner } && bodyOwner != listener.Owner)
                {
                    bodyOwner.Raise(hook, other);
                }
            }
        }

        _reports.Clear();
    }

    /// <summary>
    /// With A and B before and B and C now, A exits, B stays and C enters. The Spell is part of the
    /// pair, so a collider found again with another Spell gives both an exit and an enter.
    /// </summary>
    private void Sense(Collider listener)
    {
        var before = listener.Touching!;
        _now.Clear();
        foreach (var other in Near(listener))
        {
            if ((listener.IsTrigger || other.IsTrigger) && other.Owner != listener.Owner && listener.Overlaps(other))
            {
                _now.Add((other, other.Spell));
            }
        }

        foreach (var touch in before)
        {
            if (!_now.Contains(touch))
            {
                _reports.Add((listener, Hook.OnTriggerExit, touch.Other));
            }
        }

        foreach (var touch in _now)
        {
            _reports.Add((listener, before.Contains(touch) ? Hook.OnTriggerStay : Hook.OnTriggerEnter, touch.Other));
        }

        before.Clear();
        // Copied, because the next listener reuses _now.
        before.AddRange(_now);
    }

    private void Sense(SphereCollider sphere)
    {
        // Spheres report entries only: stale or parted touches are dropped in silence, so that the
        // next meeting counts as new.
        sphere.Touching.RemoveAll(static touch => touch.Other.Spell != touch.Spell);
        for (int i = 0; i < Spheres.Count; i++)
        {
            if (Spheres[i] is not { } other || other == sphere || !_contacts[sphere.Owner.Layer.Index].Contains(other.Owner.Layer))
            {
                continue;
            }

            if (Vector3.Distance(sphere.Center, other.Center) >= sphere.WorldRadius + other.WorldRadius)
            {
                sphere.Touching.Remove((other, other.Spell));
            }
            else if (!sphere.Touching.Contains((other, other.Spell)))
            {
                sphere.Touching.Add((other, other.Spell));
                _reports.Add((sphere, Hook.OnTriggerEnter3D, other));
            }
        }
    }
}

/// <summary>Walks the colliders of some layers whose bounds meet an area.</summary>
internal struct Nearby(Roster<Collider>[] layers, Bounds area, uint mask)
{
    private int _index;

    public Collider Current { get; private set; } = null!;

    public readonly Nearby GetEnumerator() => this;

    public bool MoveNext()
    {
        // Clears the lowest set bit once its layer is done, so 0110 becomes 0100 and layers come
        // in rising order. Returning a match skips this, so the next call carries on in the same
        // layer.
        for (; mask != 0; mask &= mask - 1, _index = 0)
        {
            var layer = layers[BitOperations.TrailingZeroCount(mask)];
            while (_index < layer.Count)
            {
                if (layer[_index++] is { } collider && collider.Bounds.Intersects(area))
                {
                    Current = collider;
                    return true;
                }
            }
        }

        return false;
    }
}
