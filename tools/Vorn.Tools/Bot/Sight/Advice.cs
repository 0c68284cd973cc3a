namespace Vorn.Tools.Bot.Sight;

/// <summary>What a strategy knows, for one frame, that cannot be seen from the colliders.</summary>
internal sealed class Advice
{
    public List<Zone> Zones { get; } = [];

    /// <summary>Colliders to keep off although they are not deadly.</summary>
    public List<Collider> Shunned { get; } = [];

    public List<SceneObject> Ignored { get; } = [];

    public bool Ignores(SceneObject? thing) =>
        Ignored.Count > 0 && thing is not null && (Ignored.Contains(thing) || Ignores(thing.Parent));
}
