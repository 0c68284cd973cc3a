/*
 * Numbers the boss's states; those before Follow are refused once all cores are destroyed.
 */
namespace Vorn.Bosses.Mothership;

public enum MothershipState
{
    Walls,
    Spawn,
    Laser,
    Eye,
    Follow,
    Kill,
}
