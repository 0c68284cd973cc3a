using System.Diagnostics;
using Vorn.Desktop.Devices;
using Vorn.Desktop.Speech;
using Vorn.Desktop.Windowing;
using Vorn.Flow;

namespace Vorn.Desktop;

/// <summary>A player's run: the game in a window, until it or the player ends it.</summary>
internal static class DesktopGame
{
    public static void Play(LaunchOptions options)
    {
        using var data = UserSystem.OpenDataFolder(options.DataFolder);
        using var signals = new QuitSignals();
        using var window = new GameWindow(waitForMonitor: true);
        using var gamepads = new Gamepads();
        using var runtime = new Runtime(new RunOptions
        {
            Machine = new Machine(data)
            {
                Vibrator = gamepads,
                Speech = new EspeakSpeech(),
                Links = new Browser(),
                Clock = new SystemClock(),
                Memory = new Allocator(),
                Locale = UserSystem.Locale(),
                GraphicsMemory = window.GraphicsMemory,
            },
            Assemblies = [typeof(GameStart).Assembly],
            Seed = options.Seed ?? Random.Shared.Next(),
            Graphics = Graphics.Live,
        });
        runtime.Logged += (level, message) =>
        {
            if (options.Verbose)
            {
                Console.Error.WriteLine($"{Time.RealNow,8:F2} {level}: {message}");
            }
        };

        // Xlib ends the process when the display goes, in the middle of whatever the game was doing: it saves first, as at a quit.
        var player = Environment.CurrentManagedThreadId;
        X11Window.WhenConnectionIsLost(() =>
        {
            if (Environment.CurrentManagedThreadId == player)
            {
                runtime.Dispose();
            }

            Console.Error.WriteLine("VORN! ends: the connection to its display is lost.");
        });

        if (options.Scene is { } scene && !Stage.HasScene(scene))
        {
            throw new LaunchFailure($"there is no scene '{scene}'");
        }

        GameStart.Begin(options.Scene);
        using var speakers = new SoundDevice(runtime.Mixer);
        var events = new WindowEvents(window, gamepads, runtime);
        var pacer = new FramePacer(TimeProvider.System);
        bool hasShown = false;
        // A window closed by another program is a close too: the run ends, and its end saves.
        while (!runtime.QuitRequested && !signals.Received && !window.IsGone)
        {
            Thread.Sleep(pacer.TimeToNextFrame());
            events.Deliver();
            for (int due = pacer.TakeFrames(); due > 0; due--)
            {
                // Play goes on after a fault, but before the core exists there is no play to go on with.
                bool booting = Core.Existing is null;
                runtime.Frame(due == 1 ? Show : null);
                if (booting && runtime.Faults.Count > 0)
                {
                    throw LaunchFailure.BrokenContent(runtime.Faults[0]);
                }
            }
        }

        void Show()
        {
            window.Show(runtime.Draw);
            if (!hasShown && !Stage.IsLoading)
            {
                hasShown = true;
                Log.Info($"[WINDOW] First picture after {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds:F2} s");
            }
        }
    }
}
