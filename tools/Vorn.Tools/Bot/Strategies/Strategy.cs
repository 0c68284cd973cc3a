using System.Reflection;
using Vorn.Tools.Bot.Navigation;
using Vorn.Tools.Bot.Sight;

namespace Vorn.Tools.Bot.Strategies;

/// <summary>How one scene is played: where to go, what to avoid and when to click. Getting there alive is the pilot's work.</summary>
internal abstract class Strategy
{
    private static readonly Dictionary<string, Type> ByScene = typeof(Strategy).Assembly.GetTypes()
        .SelectMany(type => type.GetCustomAttributes<PlaysAttribute>().Select(plays => (plays.Scene, type))).ToDictionary();

    private Orders _orders = null!;
    private Hands _hands = null!;

    /// <summary>The level is frozen for a game of clicks or aim, in which <see cref="Think"/> must still run.</summary>
    public virtual bool InMiniGame => false;

    /// <inheritdoc cref="BotPlayer.SeeksIcarus"/>
    public bool SeeksIcarus { get; set; }

    protected static PlayerController Player => Core.Instance.PlayerController;

    protected static Vector2 Cat => Player.Position.XY;

    public static Strategy For(string scene) =>
        (Strategy)Activator.CreateInstance(ByScene.GetValueOrDefault(scene, typeof(LevelStrategy)))!;

    public Orders Decide(Hands hands)
    {
        (_orders, _hands) = (new Orders(), hands);
        Think();
        return _orders;
    }

    /// <summary>Gives one frame's orders. With none, the cat stays about where it is and dodges.</summary>
    protected abstract void Think();

    /// <summary>Makes for the nearest exit, working the plates and levers that open the way.</summary>
    protected void FindTheWay() => _orders.Travel(eyes =>
        [.. Physics2D.Colliders(Player.exit_mask).Select(exit => new TouchGoal(eyes.FigureOf(exit)) { IsFinal = true })]);

    protected void FindTheWay(Vector2 point, float within = 0.5f) => _orders.Travel(_ => [new PointGoal(point, within)]);

    protected void FindTheWay(Component target) => _orders.Travel(eyes => [new TouchGoal(eyes.FigureOf(target))]);

    /// <summary>
    /// Goes to a place and keeps to it as well as dodging allows. It looks less far ahead than <see cref="FindTheWay()"/>.
    /// </summary>
    protected void GoTo(Vector2 point, float within = 0.5f) => _orders.Approach(_ => new PointGoal(point, within));

    /// <summary>Catches something, even as it moves: its collider, or else the point where it is.</summary>
    protected void Touch(Component target) => _orders.Approach(eyes => new TouchGoal(eyes.FigureOf(target)));

    protected void Avoid(Zone zone) => _orders.Advice.Zones.Add(zone);

    /// <summary>Keeps off the colliders on and below a component's object, whatever their layer.</summary>
    protected void Avoid(Component thing) =>
        _orders.Advice.Shunned.AddRange(thing.GetAllInChildren<Collider>().Where(collider => collider.IsRunning));

    /// <summary>Takes the colliders and turrets on and below a component's object for harmless.</summary>
    protected void Ignore(Component thing) => _orders.Advice.Ignored.Add(thing.Owner);

    /// <summary>Presses the button afresh. Asked for in every frame, it clicks as fast as a person can.</summary>
    protected void Click() => _hands.Click();

    /// <summary>Keeps the button down or up in this frame, in place of holding the cat with it.</summary>
    protected void Hold(bool down) => _orders.Button = down;

    /// <summary>Moves the mouse by screen pixels, up to the top speed, in place of steering the cat.</summary>
    protected void MoveMouse(Vector2 pixels) => _orders.MouseMove = pixels;
}
