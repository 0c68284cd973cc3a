using Vorn.Tools.Bot.Planning;
using Vorn.Tools.Bot.Sight;

namespace Vorn.Tools.Bot.Strategies;

/// <summary>What a strategy wants in one frame.</summary>
internal sealed class Orders
{
    public Advice Advice { get; } = new();

    /// <summary>The ends of a journey, any of which will do.</summary>
    public Func<Eyes, IReadOnlyList<Goal>>? Destinations { get; private set; }

    public Func<Eyes, Goal>? Target { get; private set; }

    public Vector2? MouseMove { get; set; }

    public bool? Button { get; set; }

    public void Travel(Func<Eyes, IReadOnlyList<Goal>> destinations) => (Destinations, Target) = (destinations, null);

    public void Approach(Func<Eyes, Goal> target) => (Destinations, Target) = (null, target);
}
