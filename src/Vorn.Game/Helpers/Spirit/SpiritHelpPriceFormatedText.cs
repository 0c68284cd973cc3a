using System.Globalization;

namespace Vorn.Helpers.Spirit;

/// <summary>Puts the Spirit's price in place of <c>{0}</c>.</summary>
public sealed class SpiritHelpPriceFormatedText : BaseDialogueFormatedText
{
    public override string GetFormatedText(string targetText) =>
        string.Format(CultureInfo.InvariantCulture, targetText, SpiritHelper.GetHelpLivesCost());
}
