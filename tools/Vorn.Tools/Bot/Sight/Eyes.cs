using Vorn.Tools.Bot.Planning;

namespace Vorn.Tools.Bot.Sight;

/// <summary>Looks at one scene, again and again, and keeps a list of everything in it that kills.</summary>
internal sealed class Eyes
{
    /// <summary>Searching the whole tree for what is switched off is slow, so it is done only once in so many looks.</summary>
    private const int LooksBetweenSearches = 10;

    /// <summary>A route planned before something turned up is checked against it for this many looks, by when it is replaced.</summary>
    private const int LooksWhileNew = 25;

    private readonly Dictionary<SceneObject, Track> _tracks = [];
    private readonly Dictionary<Component, Figure> _figures = [];
    private readonly Dictionary<Component, Sighting> _sightings = [];
    private List<Collider> _colliders = [];
    private List<Turret> _turrets = [];
    private int _lastFrame = int.MinValue / 2, _nextSearch;

    public int Looks { get; private set; }

    /// <summary>The game time of the last look.</summary>
    public float Now { get; private set; }

    public Bounds Area { get; private set; }

    public Grid Grid { get; private set; } = null!;

    public List<Hazard> Hazards { get; } = [];

    /// <summary>Those hazards that may come to cross a route that was clear.</summary>
    public List<Hazard> Restless { get; } = [];

    public List<Obstacle> Obstacles { get; } = [];

    public List<Director> Directors { get; private set; } = [];

    public static LayerMask Deadly =>
        Core.Instance.PlayerController.death_mask | Core.Instance.PlayerController.lawa_mask | Layer.Named("Bullet");

    public Track TrackOf(SceneObject owner) =>
        (_tracks.GetValueOrDefault(owner) ?? (_tracks[owner] = new Track(this, owner))).Refreshed();

    /// <summary>A component's own collider, or else the first one on or below its object.</summary>
    public Figure FigureOf(Component component)
    {
        if (!_figures.TryGetValue(component, out var figure))
        {
            var collider = component as Collider ?? component.GetInChildren<Collider>();
            _figures[component] = figure = new Figure(new Track(this, (collider ?? component).Owner, collider), collider);
        }
        return figure.Refreshed();
    }

    public void Look(Advice advice)
    {
        // After a gap, nothing may be taken for having moved in one step.
        Looks += Time.Frame - _lastFrame > 10 ? LooksBetweenSearches : 1;
        (Now, _lastFrame) = (Time.Now, Time.Frame);
        var deadly = Deadly;
        if (Looks >= _nextSearch)
            Search(deadly);

        Hazards.Clear();
        Restless.Clear();
        Obstacles.Clear();
        var switchedOff = _colliders.Where(collider => collider is { Exists: true, IsRunning: false });
        foreach (var collider in Physics2D.Colliders(deadly).Where(Hurts).Concat(switchedOff).Concat(advice.Shunned))
        {
            if (!advice.Ignores(collider.Owner))
                LookAt(collider);
        }
        foreach (var turret in _turrets.Where(turret => turret.Exists && !advice.Ignores(turret.Owner)))
        {
            var gunfire = (Gunfire)Sight(turret, () => new Gunfire(this, turret)).Hazard;
            gunfire.Look();
            Add(gunfire, isRestless: true);
        }
        advice.Zones.ForEach(zone => Add(zone, isRestless: true));
        Frame();
    }

    private static bool Hurts(Collider collider) =>
        collider.Owner.Layer.Name != "Bullet" || collider.Get<FeskHurtPlayerProjectile>() is not null;

    private void Search(LayerMask deadly)
    {
        _nextSearch = Looks + LooksBetweenSearches;
        _turrets = Stage.FindAll<Turret>(includeInactive: true);
        Directors = Stage.FindAll<Director>();
        _colliders = [.. Stage.FindAll<Collider>(includeInactive: true)
            .Where(collider => deadly.Contains(collider.Owner.Layer) && collider.Owner.Layer.Name != "Bullet")];
    }

    private void LookAt(Collider collider)
    {
        var sighting = Sight(collider, () => collider is CircleCollider && collider.Get<FeskBullet>() is { } bullet
            ? new Bullet(bullet, collider)
            : new Obstacle(collider, FigureOf(collider)));
        bool wasSeen = sighting.Last == Looks - 1;
        if (sighting.Hazard is Obstacle obstacle)
        {
            if (!obstacle.Look())
                return;
            Obstacles.Add(obstacle);
        }
        else
        {
            ((Bullet)sighting.Hazard).Look(wasSeen);
        }

        (sighting.Since, sighting.Last) = (wasSeen && sighting.Hazard.IsFixed() ? sighting.Since : Looks, Looks);
        Add(sighting.Hazard, isRestless: Looks - sighting.Since < LooksWhileNew);
    }

    private Sighting Sight(Component component, Func<Hazard> create) =>
        _sightings.GetValueOrDefault(component) ?? (_sightings[component] = new Sighting(create()));

    private void Add(Hazard hazard, bool isRestless)
    {
        Hazards.Add(hazard);
        if (isRestless)
            Restless.Add(hazard);
    }

    /// <summary>Plans cover what the camera shows, and all of a floor that goes on beyond it.</summary>
    private void Frame()
    {
        var (camera, cat) = (Core.Instance.refs.GeneralCamera, Core.Instance.PlayerController.Position);
        float depth = camera.WorldToScreen(cat).Z;
        var area = Obstacles.Where(obstacle => obstacle.Figure.IsInverted).SelectMany(obstacle => obstacle.Figure.Corners)
            .Concat([cat.XY, camera.ScreenToWorld(Vector2.Zero.WithZ(depth)).XY, camera.ScreenToWorld(Screen.Size.WithZ(depth)).XY])
            .Aggregate(Bounds.Empty, (bounds, point) => bounds.Including(point));
        if (Grid is null || Vector2.Distance(area.Min, Area.Min) + Vector2.Distance(area.Max, Area.Max) > 1)
            (Area, Grid) = (area, Grid.Over(area.Min, area.Max));
    }

    private sealed class Sighting(Hazard hazard)
    {
        public Hazard Hazard => hazard;

        public int Since { get; set; }

        public int Last { get; set; } = -2;
    }
}
