using Vorn.Tools.Bot;

namespace Vorn.Tools.Runs;

/// <summary>
/// Random input, pauses and changes of focus. Between its fits the bot plays, so that they strike in every phase of a fight.
/// </summary>
internal sealed class Monkey(Runtime runtime, RandomSource whim)
{
    private static readonly Key[] Keys =
        [.. Enum.GetValues<Key>().Skip(1), .. Enumerable.Repeat(Key.Space, 30), .. Enumerable.Repeat(Key.Escape, 20)];

    private readonly BotPlayer _bot = new(runtime.Input) { TakesLives = whim.Value < 0.7f, SeeksIcarus = whim.Value < 0.5f };

    /// <summary>Such a monkey soon restarts or quits, so it is the others that get far.</summary>
    private readonly bool _likesButtons = whim.Value < 0.7f;

    private bool _isCalm;
    private Vector2 _motion;
    private Key _key;
    private int _framesLeft;

    /// <summary>The bot is working the mouse in a fight that does not use the cat.</summary>
    public bool IsAiming => _isCalm && _bot.IsAiming;

    public void Act()
    {
        var input = runtime.Input;
        input.SetKey(_key, false);
        if (--_framesLeft <= 0)
            ChangeMood();
        if (_isCalm)
        {
            _bot.Act();
            return;
        }

        if (Happens(timesPerSecond: 3))
            _motion = whim.InsideCircle * whim.Pick([0f, 4, 10, 10, 25, 200]);
        if (Happens(2))
            input.SetButton(whim.Value < 0.7f);
        if (Happens(1.5f))
            input.SetKey(_key = whim.Pick(Keys), true);
        if (Happens(1))
            input.PointAt(new Vector2(whim.Value, whim.Value) * Screen.Size);
        if (_likesButtons && !Mouse.Locked && Happens(2))
            PressSomeButton();
        if (Happens(0.3f))
            input.Scroll(whim.Range(-3, 4));
        if (Happens(runtime.HasFocus ? 0.1f : 1))
            runtime.SetFocus(!runtime.HasFocus);
        input.MoveMouse(_motion);
    }

    // Blind clicks would hardly ever get through a button and the question that follows it.
    private void PressSomeButton()
    {
        var buttons = Stage.FindAll<Button>().Select(button => button.Get<RectTransform>()).OfType<RectTransform>()
            .Where(IsOnTop).ToList();
        if (buttons.Count == 0)
            return;

        runtime.Input.PointAt(whim.Pick(buttons).ScreenCenter);
        _motion = Vector2.Zero;
        foreach (bool down in new[] { false, true, false })
            runtime.Input.SetButton(down);

        static bool IsOnTop(RectTransform button)
        {
            List<SceneObject> hits = [];
            Pointer.Raycast(button.ScreenCenter, hits);
            return hits.FirstOrDefault() == button.Owner;
        }
    }

    private void ChangeMood()
    {
        runtime.Input.SetButton(false);
        runtime.SetFocus(true);
        _isCalm = !_isCalm && whim.Value < 0.8f;
        _framesLeft = whim.Range(60, _isCalm ? 25 * 60 : 8 * 60);
    }

    private bool Happens(float timesPerSecond) => whim.Value < timesPerSecond * Time.Step;
}
