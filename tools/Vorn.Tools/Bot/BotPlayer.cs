using Vorn.Helpers.Icarus;

namespace Vorn.Tools.Bot;

/// <summary>Plays whatever is on the screen, through a player's input alone. Call <see cref="Act"/> before each frame.</summary>
/// <param name="speed">Units a second; it goes at the nearest pace it has that is no faster.</param>
public sealed class BotPlayer(InputState input, float speed = Hands.TopSpeed)
{
    /// <summary>A dialogue ignores keys that follow each other faster.</summary>
    private const int FramesBetweenKeys = 15;

    /// <summary>With so many, a death never breaks the lives.</summary>
    private const int SafeLives = 10;

    private readonly Hands _hands = new(input);
    private readonly int _framesPerStep = (int)MathF.Ceiling(3 * Hands.TopSpeed / Math.Clamp(speed, 5, Hands.TopSpeed) - 0.01f);
    private Pilot? _pilot;
    private string? _waiting;

    public bool TakesLives { get; init; } = true;

    /// <summary>It wins Icarus as early as it can, and then dies on purpose at each boss until he has struck.</summary>
    public bool SeeksIcarus { get; init; }

    /// <summary>It is working the mouse in a fight that does not use the cat.</summary>
    public bool IsAiming => _waiting is null && _pilot is { IsAiming: true };

    /// <summary>It has played enough of a fight that has no ending.</summary>
    public bool HasProvenEndlessFight => _pilot is { HasProvenEndlessFight: true };

    public int LivesAdded { get; private set; }

    public string Doing => _waiting ?? _pilot?.Doing ?? "";

    private static IcarSceneHandler? Strike => IcarHelper.Registered?.RunningScene;

    /// <summary>The bot as a command's <c>--speed</c> and <c>--strike</c> ask for it.</summary>
    public static BotPlayer For(Arguments arguments, InputState input) =>
        new(input, arguments.Number("speed", Hands.TopSpeed)) { SeeksIcarus = arguments.Has("strike") };

    public void Act()
    {
        // What it knows of a scene that is going would hold that scene's objects and its plans through the next one's load.
        if (Stage.IsReplacing)
            _pilot = null;

        if (Core.Existing is not { HasControl: true } core)
            Press(Key.Space, "waiting for the game to start");
        else if (core.UI.DialoguePanel is { DialogueStarted: true } panel)
            Talk(panel);
        else if (Strike is { TakesTaps: true })
            Slap();
        else if (core.SM.CurrentId is States.SPLASH or States.GAME_OVER)
            Press(Key.Space, $"waiting for {core.SM.CurrentId} to end");
        else if (core.GC.IsPaused)
            Press(Key.Escape, "waiting for the pause to end", onlyIf: core.UI.GetWindow<MenuView>(Windows.MENU)!.IsVisible());
        else if (Stage.IsReplacing)
            Idle("waiting for the next scene");
        else if (core.GC.LevelStarted || _pilot is { HasMiniGame: true })
            Play(core.PlayerController);
        else
            Idle("waiting for the level to start");
        _hands.Apply();
    }

    private void Play(PlayerController player)
    {
        if (TakesLives && player.Lifes is > 0 and < SafeLives)
        {
            LivesAdded += SafeLives - player.Lifes;
            player.AddNewLive(SafeLives - player.Lifes);
        }

        if (_pilot?.Scene != Stage.ActiveScene)
            _pilot = new Pilot(Stage.ActiveScene, _framesPerStep, SeeksIcarus);
        _pilot.Act(_hands);
        _waiting = null;
    }

    /// <summary>The last answer is the one that takes leave, where another would go round again. Icarus gets a yes.</summary>
    private void Talk(UIDialoguePanel panel)
    {
        var answers = panel.Answers.Where(answer => answer.IsRunning);
        if ((Strike is null ? answers.LastOrDefault() : answers.FirstOrDefault()) is not { } chosen)
        {
            Press(Key.Space, "reading a dialogue");
            return;
        }

        Idle("answering in a dialogue");
        _hands.ClickAt(chosen.Require<RectTransform>().ScreenCenter);
    }

    private void Slap()
    {
        Idle("slapping Icarus");
        _hands.Click();
    }

    private void Press(Key key, string doing, bool onlyIf = true)
    {
        Idle(doing);
        if (onlyIf && Time.Frame % FramesBetweenKeys == 0)
            _hands.Tap(key);
    }

    private void Idle(string doing)
    {
        _waiting = doing;
        _pilot?.LetGo();
    }
}
