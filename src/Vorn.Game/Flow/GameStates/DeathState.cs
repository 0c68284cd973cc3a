namespace Vorn.Flow.GameStates;

/// <summary>A death that is not played in place: a glitch, the death picture, and back to the check point or the start.</summary>
public sealed class DeathState : IState
{
    private const float GlitchSeconds = 0.3f;
    private const float PictureSeconds = 0.25f;

    private Routine? _deathScreenCor;

    public void Enable()
    {
        var core = Core.Instance;
        TimeUtils.ResumeTime();
        core.GC.canPause = false;
        _deathScreenCor = core.StartRoutine(DeathScreen(core));
    }

    public void Disable()
    {
        // A boss may fall while the cat is dying; the level is then over and must not be resumed.
        _deathScreenCor?.Stop();
        DeathPicture.Hide(Core.Instance);
    }

    private static IEnumerator<WaitFor> DeathScreen(Core core)
    {
        core.PlayerController.mouseDrag.canDrag = false;
        for (var left = GlitchSeconds; left > 0;)
        {
            left -= Time.Delta;
            core.GC.GlitchBitch(true, 0);
            core.GC.SetGlitchKoef(1);
            yield return WaitFor.NextFrame;
        }

        core.refs.CameraSource.Stop();
        core.GC.GlitchBitch(false, 0);
        DeathPicture.Show(core);
        yield return WaitFor.Seconds(PictureSeconds);

        if (core.LM.CurrentLevel.DeathMecanics(core.LM.LevelStep) == LevelDeathMecanics.LevelRestart)
            core.LM.ReloadLevel();
        else
            core.GC.UpdateLevelData();
    }
}
