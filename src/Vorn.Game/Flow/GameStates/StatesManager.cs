/*
 * Keeps one object for each playable state and lets one of them be current. SwitchState leaves the
 * old state, enters the new one and then tells the listeners, while Update passes the frame to the
 * current state alone.
 */
namespace Vorn.Flow.GameStates;

/// <summary>The game's top-level state machine.</summary>
public sealed class StatesManager
{
    /// <summary>
    /// The objects are reused for every entry, so a state must clear its own fields between visits,
    /// as GameOverState does with its hidden list.
    /// </summary>
    private readonly Dictionary<States, IState> _states = new()
    {
        [States.TUTORIAL] = new TutorialState(),
        [States.GAME] = new GameState(),
        [States.DEATH] = new DeathState(),
        [States.PAUSE] = new PauseState(),
        [States.GAME_OVER] = new GameOverState(),
        [States.SPLASH] = new SplashState(),
        [States.GET_KEY] = new GetKeyState(),
        [States.SEVEN_SEALS] = new SevenSealsState(),
        [States.RICK] = new RickState(),
    };

    private IState? _current;

    public event Action<IState>? OnStateSwitched;

    /// <summary><see cref="States.DISCLAIMER"/> until the first switch.</summary>
    public States CurrentId { get; private set; }

    /// <summary>Switching to the current state leaves and enters it again.</summary>
    public void SwitchState(States stateId)
    {
        Log.Info($"[GAME STATES] Go to {stateId}");
        // Disable runs while CurrentId still names the old state; Enable already sees the new one.
        _current?.Disable();
        CurrentId = stateId;
        _current = _states[stateId];
        _current.Enable();
        OnStateSwitched?.Invoke(_current);
    }

    public IState GetState(States stateId) => _states[stateId];

    public void Update() => _current?.Update();
}
