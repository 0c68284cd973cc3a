/*
 * Keys by which UIManager registers, finds, shows and hides its windows.
 */
namespace Vorn.Views;

public enum Windows
{
    DISCLAIMER,
    TUTORIAL,
    TUTORIAL_FINISH,
    GAME,
    MENU,
    DEATH,
    GAME_OVER,
    SPLASH,
    PAUSE,
    AJUST,
    LIVES_BROKEN,
    SEALS,
    BACK_GAME_UI,
}
