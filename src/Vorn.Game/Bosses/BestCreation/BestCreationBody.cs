namespace Vorn.Bosses.BestCreation;

/// <summary>The whole statue, which dances on the stage and fires from the speaker on its chest.</summary>
public sealed class BestCreationBody : Component
{
    public Action? OnShootComplete;

    public BestCreationAnimationHandler animHandler = null!;
    public FeskShowcaseCtrl bulletHell = null!;
    public FeskShowcaseCtrl MoveBH = null!;

    /// <summary>Once he is hurt, it takes the place of the standing volley's second shot.</summary>
    public FeskShotCtrl.ShotInfo randomShot = null!;

    public Animator geometry = null!;

    public void Shoot()
    {
        if (animHandler.Band != HealthBand.High)
        {
            if (bulletHell.m_goShotCtrlList.FirstOrDefault()?.Get<FeskShotCtrl>() is { } controller)
            {
                controller.m_shotList.RemoveAt(1);
                controller.m_shotList.Add(randomShot);
            }
            else
            {
                Log.Error("NOT FIND BULLET HELL FOR BODY Shot");
            }
        }

        bulletHell.ChangeShot(true);
    }

    public void StartShootMoving() => MoveBH.ChangeShot(true);

    public void StopShooting()
    {
        MoveBH.Reset();
        bulletHell.Reset();
    }

    public void HideBody()
    {
        StopShooting();
        Owner.SetActive(false);
    }

    /// <summary>The end of a volley.</summary>
    public void CompleteFire() => OnShootComplete?.Invoke();

    /// <summary>Animation event: he has come in.</summary>
    public void OnAnimCompleteOnce() => animHandler.AnimCompleteOnce();

    /// <summary>Animation event: he has gone.</summary>
    public void OnAnimationFinished()
    {
        animHandler.OnAnimationFinished();
        HideBody();
    }

    public override void Check(ContentCheck check)
    {
        if (bulletHell.m_goShotCtrlList.FirstOrDefault()?.Get<FeskShotCtrl>() is not { m_shotList.Count: >= 2 })
            check.Report("the standing volley's first controller needs two shots");
    }
}
