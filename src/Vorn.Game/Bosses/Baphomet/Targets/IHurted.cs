namespace Vorn.Bosses.Baphomet.Targets;

/// <summary>Something that the cannon can damage.</summary>
public interface IHurted
{
    void Hurt(float amount);
}
