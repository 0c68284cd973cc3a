/*
 * Lets a boss serve as the owner of a health record.
 */
namespace Vorn.Bosses;

public interface IBoss : ICharacter;
