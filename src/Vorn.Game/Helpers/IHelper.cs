namespace Vorn.Helpers;

public interface IHelper
{
    /// <summary>A value of <see cref="HelpersManager.HelpersIds"/>.</summary>
    int ID { get; }

    void Init();

    /// <summary>A new game starts.</summary>
    void Reset();

    /// <summary>Play of a level starts.</summary>
    void Activate();

    /// <summary>The level or the game is over.</summary>
    void Deactivate();
}
