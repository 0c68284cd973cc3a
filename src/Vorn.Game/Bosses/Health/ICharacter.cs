namespace Vorn.Bosses.Health;

/// <summary>Marks whoever owns a health record.</summary>
public interface ICharacter;
