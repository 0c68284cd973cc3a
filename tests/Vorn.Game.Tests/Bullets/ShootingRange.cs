using System.Globalization;
using Vorn.Tools;

namespace Vorn.Game.Tests.Bullets;

/// <summary>An empty scene to fire in, with a target that lies at the angle -90 from the origin.</summary>
internal sealed class ShootingRange : IDisposable
{
    public HeadlessGame Game { get; } = new();

    public Transform Target { get; }

    public ShootingRange()
    {
        Target = new SceneObject("Target") { Tag = "Player" }.Transform;
        Target.Position = new Vector3(50, 0, 0);
        Game.Frames();
    }

    public static List<FeskBullet> Live => [.. FeskBulletManager.instance.Bullets.OfType<FeskBullet>()];

    /// <summary>A pattern with settings such as "bulletNum=3 angle=90".</summary>
    public static FeskBaseShot Pattern(Type type, string settings)
    {
        var shot = new SceneObject(type.Name).Add((FeskBaseShot)Activator.CreateInstance(type)!);
        shot.m_bulletPrefab = Assets.Get<Template>("Bullets/Orb");
        foreach (var setting in settings.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(text => text.Split('=')))
        {
            var field = type.GetField("m_" + setting[0])!;
            field.SetValue(shot, field.FieldType == typeof(TextAsset)
                ? new TextAsset("Picture", setting[1].Replace('/', '\n'))
                : Convert.ChangeType(setting[1], field.FieldType, CultureInfo.InvariantCulture));
        }

        return shot;
    }

    /// <summary>Every bullet that appears, with the frame that it left in.</summary>
    public List<(int Frame, float Angle, float Speed)> Watch(Action fire, int frames = 60)
    {
        List<(int, float, float)> fired = [];
        HashSet<FeskBullet> seen = [];
        Game.Runtime.Post(fire);
        for (var frame = 0; frame < frames; frame++)
        {
            Game.Frames();
            fired.AddRange(Live.Where(seen.Add).Select(bullet => (frame, bullet.Heading, bullet.Speed)));
        }

        return fired;
    }

    public void Dispose() => Game.Dispose();
}
