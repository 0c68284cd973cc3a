using System.Globalization;

namespace Vorn.Saves;

public sealed class SaveGeneralData : SaveData
{
    public string SaveDateTime = "";

    public void UpdateSaveDateTimeFromNow() => SaveDateTime = Machine.Current.Clock.Now.ToString(CultureInfo.InvariantCulture);

    /// <summary>When the text was made; without a stamp, earlier than any save.</summary>
    public DateTime GetDateFromSaveData() =>
        DateTime.TryParse(SaveDateTime, CultureInfo.InvariantCulture, out var date) ? date : DateTime.MinValue;

    public override void Clear() => SaveDateTime = "";

    internal override void Repair() => SaveDateTime ??= "";
}
