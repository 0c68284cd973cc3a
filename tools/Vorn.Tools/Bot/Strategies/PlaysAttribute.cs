namespace Vorn.Tools.Bot.Strategies;

/// <summary>Names a scene that a <see cref="Strategy"/> plays.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
internal sealed class PlaysAttribute(string scene) : Attribute
{
    public string Scene => scene;
}
