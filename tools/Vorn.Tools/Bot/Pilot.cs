/*
 * Turns a strategy's orders into mouse work, frame by frame. Act gives the Icarus lure the first
 * turn, then asks the strategy, and steers only while the cat can be dragged and the strategy is
 * not moving the mouse itself. When steering, the orders become a goal, the navigator turns the
 * goal into a route, and Hands drags the cat along it. Whenever Act does not steer it drops the
 * route, so the next plan starts from where the cat is by then.
 */
using Vorn.Tools.Bot.Navigation;
using Vorn.Tools.Bot.Planning;
using Vorn.Tools.Bot.Sight;
using Vorn.Tools.Bot.Strategies;

namespace Vorn.Tools.Bot;

/// <summary>Carries out a strategy's orders in one scene: takes hold of the cat, and steers it there alive.</summary>
internal sealed class Pilot
{
    private readonly Strategy _strategy;
    private readonly Eyes _eyes = new();
    private readonly Navigator _navigator;
    private readonly Errands _errands;
    private readonly IcarusLure? _lure;
    private Goal? _goal, _rest;
    private bool _travels;

    public Pilot(Scene scene, int framesPerStep, bool seeksIcarus)
    {
        (Scene, _strategy) = (scene, Strategy.For(scene.Name));
        _strategy.SeeksIcarus = seeksIcarus;
        _lure = seeksIcarus ? new IcarusLure() : null;
        _navigator = new Navigator(_eyes, framesPerStep);
        _errands = new Errands(_eyes, _navigator);
    }

    public Scene Scene { get; }

    public bool HasMiniGame => Scene == Stage.ActiveScene && _strategy.InMiniGame;

    public bool HasProvenEndlessFight => _strategy is EndlessStrategy { IsProven: true };

    public bool IsAiming { get; private set; }

    /// <summary>What it is trying to do, for whoever has to find out why it failed.</summary>
    public string Doing => _goal is null
        ? "waiting to be given the cat"
        : $"{(_travels ? _errands.Doing : _goal == _rest ? "staying at" : "going to")} ({_goal.Center.X:F1}, {_goal.Center.Y:F1})"
            + (_navigator.SeesNoEscape ? ", with no safe way left" : "")
            + (_navigator.SecondsWithoutProgress > 2 ? $", no nearer for {_navigator.SecondsWithoutProgress:F0} s" : "");

    public void Act(Hands hands)
    {
        if (_lure?.Act(hands) is true)
        {
            LetGo();
            return;
        }

        var orders = _strategy.Decide(hands);
        var player = Core.Instance.PlayerController;
        var drag = player.mouseDrag;
        IsAiming = orders.MouseMove is not null;
        bool steers = !IsAiming && !HasMiniGame && drag is { IsRunning: true, canDrag: true } && player is { isAlive: true, Doom: < 1 };
        // The strategy's own wish for the button wins, even when it is false; null leaves the
        // button held for as long as the pilot steers.
        if (orders.Button ?? steers)
            hands.Hold();
        if (orders.MouseMove is { } pixels)
            hands.MoveMouse(pixels);
        if (!steers)
        {
            LetGo();
            return;
        }

        // Holding alone would keep down a button that has lost the cat; only a click makes Hands
        // let go and press again.
        if (!drag.drag && orders.Button is null)
            hands.Click();
        // Having no route counts as being between steps, so after LetGo a plan is made before
        // Advance needs one.
        if (_navigator.IsBetweenSteps)
            Reconsider(orders, player.Position.XY);
        hands.Drag(Core.Instance.refs.GeneralCamera, drag.cursorPosition, _navigator.Advance());
    }

    public void LetGo() => _navigator.Forget();

    private void Reconsider(Orders orders, Vector2 cat)
    {
        _eyes.Look(orders.Advice);
        _travels = orders.Destinations is not null;
        var wanted = _travels ? _errands.Next(cat, orders.Destinations!(_eyes)) : orders.Target?.Invoke(_eyes);
        // The resting place is fixed where the cat was when the goals ran out, and kept until
        // there is one again. Taken anew each time, it would drift along with the cat.
        _rest = wanted is null ? _rest ?? new PointGoal(cat, 1) : null;
        _goal = wanted ?? _rest!;
        _navigator.Reconsider(cat, _goal, isJourney: _travels && wanted is not null);
    }
}
