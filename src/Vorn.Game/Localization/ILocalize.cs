namespace Vorn.Localization;

/// <summary>A component that refreshes itself when the language changes.</summary>
public interface ILocalize
{
    void OnLanguageSwitch();
}
