namespace Vorn.Bullets.Patterns;

/// <summary>
/// Fires a picture, bottom row first: a bullet for every "*" of a text. Rows that begin with "#" are comments. Each row
/// leaves from where the shooter stands at the time, so a shooter that moves while it draws bends its picture.
/// </summary>
public class FeskPaintShot : FeskBaseShot
{
    private static readonly string[] SPLIT_VAL = ["\n", "\r", "\r\n"];

    public TextAsset? m_paintDataText;
    public float m_paintCenterAngle = 180;
    public float m_betweenAngle = 3;
    public float m_nextLineDelay = 0.1f;

    protected override string? CannotShoot =>
        m_bulletSpeed <= 0 || m_paintDataText is null ? "Cannot shot because BulletSpeed or PaintDataText is not set." : null;

    public override void Check(ContentCheck check)
    {
        if (m_paintDataText is { } picture && !LoadPaintData().Any(row => row.Contains('*')))
            check.Report($"the picture {picture.Name} has no bullet in it");
    }

    protected override IEnumerable<float> Fire()
    {
        var rows = LoadPaintData();
        if (rows.Count == 0)
        {
            Log.Warning("Cannot load paint data because PaintDataText file is empty.");
            yield break;
        }

        var width = rows[0].Length;
        var start = m_paintCenterAngle - m_betweenAngle * (width / 2 + (width % 2 == 0 ? 0.5f : 0));
        for (var row = 0; row < rows.Count; row++)
        {
            if (row > 0)
                yield return m_nextLineDelay;

            // A pool that runs dry cuts the row short; the next row tries again.
            for (var cell = 0; cell < rows[row].Length; cell++)
            {
                if (rows[row][cell] == '*' && !ShotBullet(m_bulletSpeed, start + m_betweenAngle * cell, endsShot: false))
                    break;
            }
        }
    }

    private List<string> LoadPaintData() =>
        [.. m_paintDataText!.Text.Split(SPLIT_VAL, StringSplitOptions.RemoveEmptyEntries).Where(row => row[0] != '#').Reverse()];
}
