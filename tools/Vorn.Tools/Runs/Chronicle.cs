using System.Runtime.CompilerServices;
using Vorn.Tools.Bot.Sight;

namespace Vorn.Tools.Runs;

/// <summary>Notes what happens in a run: the levels and worlds finished, the deaths, and a hash of it all.</summary>
public sealed class Chronicle
{
    private const ulong HashPrime = 0x100000001B3;

    private readonly List<States> _states = [];
    private Core? _core;
    private ulong _hash = 0xCBF29CE484222325;
    private float? _playBegan;

    /// <summary>Every finish of a level of any kind, with the seconds since the cat could first be moved in it.</summary>
    public List<(string Scene, float Seconds)> Finishes { get; } = [];

    public List<string> Worlds { get; } = [];

    /// <summary>The worlds in which Icarus came, once for each time.</summary>
    public List<string> Strikes { get; } = [];

    /// <summary>When, where and by what.</summary>
    public List<string> Deaths { get; } = [];

    public string Hash => _hash.ToString("x16");

    public float SecondsInLevel => Time.RealNow - _playBegan ?? 0;

    public static string Whereabouts => Core.Existing?.PlayerController.Position is { } cat
        ? $"{Stage.ActiveScene.Name} ({cat.X:F1}, {cat.Y:F1})"
        : Stage.ActiveScene.Name;

    public int Visits(States state) => _states.Count(visited => visited == state);

    /// <summary>Call after every frame.</summary>
    public void Note()
    {
        if (Core.Existing is not { HasControl: true } core)
            return;
        if (_core != core)
            Listen(_core = core);
        if (core.GC.LevelStarted)
            _playBegan ??= Time.RealNow;

        var cat = core.PlayerController;
        Mix(cat.Position.XY);
        Mix(new Vector2(cat.Lifes, (int)core.SM.CurrentId));
        if (Time.Frame % 30 == 0)
            Physics2D.Colliders(LayerMask.All).ForEach(collider => Mix(collider.Bounds.Min));
    }

    /// <summary>What follows a finished level, such as a key scene, counts its own time.</summary>
    public void Finish()
    {
        Finishes.Add((Stage.ActiveScene.Name, SecondsInLevel));
        _playBegan = null;
    }

    private void Listen(Core core)
    {
        var events = core.EventsManager;
        events.OnLevelStart += () => _playBegan = null;
        events.OnGameLevelFinish += _ => Finish();
        events.OnBossLevelFinish += _ => Finish();
        events.OnTutorialLevelFinish += Finish;
        events.OnRickLevelFinish += Finish;
        events.OnSevenSealsLevelFinish += Finish;
        events.OnWorldFinish += Worlds.Add;
        core.SM.OnStateSwitched += _ => _states.Add(core.SM.CurrentId);
        core.Saves.SavesData.Helpers.OnIcarUsed += Strikes.Add;
        core.PlayerController.OnDeathAction += (at, _) => Deaths.Add($"{SecondsInLevel:F1} s, {Whereabouts}: {NearestDanger(at.XY)}");
    }

    private static string NearestDanger(Vector2 point) => Physics2D.Colliders(Eyes.Deadly)
        .Select(collider => (collider.Owner, Distance: collider.Distance(point)))
        .Concat(Stage.FindAll<TurretProjecticle>().Select(shot =>
            (shot.Owner, Distance: Vector2.Distance(shot.Transform.Position.XY, point) - shot.projecticleRadius)))
        .Where(danger => danger.Distance < 1.5f).OrderBy(danger => danger.Distance)
        .Select(danger => danger.Owner.Path).FirstOrDefault("nothing near it");

    private void Mix(Vector2 values) => _hash = (_hash ^ Unsafe.BitCast<Vector2, ulong>(values)) * HashPrime;
}
