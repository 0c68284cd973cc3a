/*
 * Puts single level elements into an empty playground, without a level around them, and checks how
 * they change over repeated use or time. The check point and the switch write what they do into a
 * list of strings, so that one comparison at the end covers both the events and their order.
 */
using Vorn.Game.Tests.Player;

namespace Vorn.Game.Tests.Levels;

public sealed class ElementTests
{
    [Fact]
    public void ACheckPointLightsAndClosesAtEveryUseButReportsOnlyItsFirstHeardOne()
    {
        using var game = new Playground();
        var point = Assets.Get<Template>("Levels/Kit/CheckPoint").Spawn(new Vector3(6, 0, 0)).Require<CheckPoint>();
        var reports = 0;
        // Reads in order: collider on, unlit look, lit look, used flag, reports. The first use has
        // no listener, so it lights the point but leaves the used flag False.
        string Looks() => $"{point.collider!.Enabled} {point.Owner.Child("Unlit")!.ActiveSelf} {point.Owner.Child("Lit")!.ActiveSelf} {point.isUsed} {reports}";
        List<string> seen = [Looks()];

        point.Use();
        seen.Add(Looks());
        // Each use turns the collider off, so it is turned on again to show that the next use
        // closes it anew.
        point.collider!.Enabled = true;
        point.OnUsed = () => reports++;
        point.Use();
        seen.Add(Looks());
        point.collider.Enabled = true;
        point.Use();
        seen.Add(Looks());

        Assert.Equal(["True True False False 0", "False False True False 0", "False False True True 1", "False False True True 1"], seen);
    }

    [Fact]
    public void ASwitchGoesOffOnceForItsOwnTagAndOnlyAgainWhenRearmed()
    {
        using var game = new Playground();
        List<string> heard = [];
        var (mine, others) = (Switch(new Vector2(6, 0), "Player", "mine"), Switch(new Vector2(-6, 0), "Boss", "others"));

        // The cat goes back to the middle before each visit, so that every visit is a fresh entry.
        // The second is silent because the tag differs, the third because the switch is spent; the
        // fourth follows a Reset.
        foreach (var (at, rearm) in new[] { (mine, false), (others, false), (mine, false), (mine, true) })
        {
            game.PutCatAt(Vector2.Zero);
            if (rearm)
                mine.Reset();

            game.PutCatAt(at.Transform.Position.XY);
        }

        Assert.Equal(["mine armed False", "mine entered", "mine armed True", "mine armed False", "mine entered"], heard);
        Assert.True(mine.isActive);

        (mine.TriggerSource, mine.TriggerClip) = (mine.Owner.Add<AudioSource>(), Assets.Get<AudioClip>("Levels/Kit/Sounds/Ding"));
        mine.PlayTriggerSound();
        Assert.True(mine.TriggerSource.IsPlaying);

        SceneTriggerSprite Switch(Vector2 at, string tag, string name)
        {
            var owner = new SceneObject(name) { Layer = Layer.Named("Trigger") };
            owner.Transform.Position = at.WithZ(0);
            owner.Add(new CircleCollider { Radius = 0.9f, IsTrigger = true });
            var sprite = owner.Add(new SceneTriggerSprite { acivateTag = tag });
            sprite.OnToogleTriggerState = armed => heard.Add($"{name} armed {armed}");
            sprite.OnTriggerEntered = () => heard.Add($"{name} entered");
            return sprite;
        }
    }

    [Fact]
    public void AnEffectLeftAloneIsGoneASecondLater()
    {
        using var game = new Playground();
        var effect = new SceneObject("Puff");
        effect.Add(new AutoDestroyedObject());

        // The looks after 55 and 65 steps fall on either side of the sixty that make a second.
        game.Run(55);
        var early = effect.Exists;
        game.Run(10);

        Assert.Equal((true, false), (early, effect.Exists));
    }
}
