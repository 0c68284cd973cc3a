/*
 * Plays a level through a virtual SDL controller and checks both directions: its button and stick
 * drag the cat, and the game's vibration reaches its rumble callback. The game takes the Gamepads
 * object as its vibrator, while the test feeds SDL's events into it between frames.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Vorn.Desktop.Devices;
using Vorn.Flow;
using Vorn.Tools;
using static SDL.SDL3;

namespace Vorn.Game.Tests.Desktop;

public sealed unsafe class GamepadTests
{
    [Fact]
    public void AVirtualControllerDragsTheCatAndRumblesAtItsDeath()
    {
        using var gamepads = new Gamepads();
        // SDL is handed this local's address and OnRumble writes through it, so it is only valid
        // while the method runs.
        int strength = 0;
        var description = new SDL_VirtualJoystickDesc
        {
            version = (uint)sizeof(SDL_VirtualJoystickDesc),
            type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD,
            naxes = (ushort)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_COUNT,
            nbuttons = (ushort)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_COUNT,
            userdata = (nint)(&strength),
            Rumble = &OnRumble,
        };
        var pad = SDL_OpenJoystick(SDL_AttachVirtualJoystick(&description));
        using var game = new HeadlessGame(adjust: options => options with { Machine = options.Machine with { Vibrator = gamepads } });
        game.Begin("level_002");
        PlayUntil(() => Core.Existing is { HasControl: true, GC.LevelStarted: true });
        var cat = Core.Instance.PlayerController;
        var start = cat.Position;

        SDL_SetJoystickVirtualButton(pad, (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, true);
        // The lowest value pushes the stick fully up, and the held button keeps hold of the cat.
        SDL_SetJoystickVirtualAxis(pad, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY, short.MinValue);
        PlayUntil(() => cat.Collision);
        Assert.True(cat.Position.Y > start.Y + 0.5f);

        // Taking hold and touching the wall rumble too.
        gamepads.Cancel();
        Assert.Equal(0, strength);
        cat.KillPlayer(null, isMomentalKill: false);
        Assert.NotEqual(0, strength);

        void PlayUntil(Func<bool> condition) => game.Until(() =>
        {
            // Drains SDL's queue at each check of the condition, since otherwise the controller's
            // input would not reach the game.
            SDL_Event next;
            while (SDL_PollEvent(&next))
                gamepads.Handle(next, game.Input);
            return condition();
        });
    }

    /// <summary>
    /// Called from native code with the userdata pointer. The sum is zero only when both motors are
    /// off.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool OnRumble(nint strength, ushort low, ushort high)
    {
        *(int*)strength = low + high;
        return true;
    }
}
