namespace Vorn.Helpers.Ric;

/// <summary>Shows the lives in the runner, whose HUD has only the score.</summary>
public sealed class RunnerLives : Component
{
    private int _shown;

    // Like the HUD, it lies under the jaws of the intermission.
    protected override void Start() => GetInParent<Canvas>()!.Camera = Core.Instance.refs.GeneralCamera;

    protected override void Update()
    {
        var lives = Core.Instance.PlayerController.Lifes;
        if (lives != _shown)
            Require<Text>().Value = $"{_shown = lives}";
    }
}
