namespace Vorn.Bosses.Baphomet;

/// <summary>The acts of the fight. They are also the steps that the level can be started at.</summary>
public enum BaphometPhases
{
    Introduction,
    BattlePortals,
    Transformation,
    BattleTransformation,
}
