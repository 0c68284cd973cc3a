namespace Vorn.Bullets;

/// <summary>Makes a bullet deadly. It goes beside a collider on the layer "Bullet".</summary>
public sealed class FeskHurtPlayerProjectile : Component
{
    public void Touch(PlayerController player)
    {
        if (!player.IsPlayerUnvisible)
            player.KillPlayer(Owner, false);
    }

    public override void Check(ContentCheck check)
    {
        if (Get<Collider>() is null || Owner.Layer != Layer.Named("Bullet"))
            check.Report("a deadly bullet needs a collider and the layer Bullet");
    }
}
