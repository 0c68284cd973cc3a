namespace Vorn.Localization;

/// <summary>Switches the language and then refreshes every text in the panel, hidden ones too.</summary>
public sealed class UILanguageSwitchPanel : Component
{
    public void SwitchLanguage(string languageCode)
    {
        Language.OnSuccessSwitch += Refresh;
        Language.SwitchLanguage(languageCode);
    }

    private void Refresh()
    {
        // The panel may be gone by the time a later switch is announced.
        if (!Exists)
        {
            Language.OnSuccessSwitch -= Refresh;
            return;
        }

        foreach (var component in GetAllInChildren<ILocalize>(includeInactive: true))
            component.OnLanguageSwitch();
    }
}
