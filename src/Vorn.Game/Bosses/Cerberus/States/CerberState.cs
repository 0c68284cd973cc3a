/*
 * Numbers the dog's states; each state class returns its member as ID.
 */
namespace Vorn.Bosses.Cerberus.States;

public enum CerberState
{
    Idle,
    Follow,
    Lasers,
    Fire,
    Megaform,
    Kill,
}
