/*
 * Draws the settings' current option as a name, a filled bar and a number. Show and Hide both go
 * through SetUp, which hides the world text and the taken keys while the bar is up and brings them
 * back after.
 */
using Vorn.Hub;

namespace Vorn.Views.Menu;

/// <summary>The bar that shows the option being changed by hot key. It stands in for the HUD's caption.</summary>
public sealed class AjustView : UIWindowBase
{
    private const float WaitingAlpha = 0.6f;

    /// <summary>Hot-key presses since the bar came up.</summary>
    public int clickCount;

    [Authored] private Text _parameterNameText = null!;
    [Authored] private Text _valueText = null!;
    [Authored] private Image _cells = null!;

    public override bool IsVisible() => Owner.ActiveSelf;

    public override void Show()
    {
        if (Core.Instance.Settings.currentOption is not { } option)
        {
            return;
        }

        // Mouse and brightness can't stay at 0 here: the option itself is raised to 1, not just
        // its display, so the bar reads 10.
        if (option is { type: SettingsType.MOUSE or SettingsType.BRIGHT, selectedValue: 0 })
        {
            option.selectedValue = 1;
        }

        // The bar is translucent for the first press and opaque from the second; Hide sets the
        // count back to 0.
        RootGroup.Alpha = clickCount < 2 ? WaitingAlpha : 1;
        _parameterNameText.Value = option.nameShort;
        _cells.FillAmount = option.selectedValue / (float)OptionItem.MaxValue;
        _valueText.Value = $"{option.selectedValue * 10}";
        SetUp(true);
    }

    public override void Hide()
    {
        clickCount = 0;
        base.Hide();
        SetUp(false);
    }

    private void SetUp(bool up)
    {
        Owner.SetActive(up);
        var windows = Core.Instance.UI;
        windows.GetWindow<GameView>(Windows.GAME)!.ShowWorldText(!up);
        windows.GetWindow<SealsView>(Windows.SEALS)?.ShowTakedKeys(!up);
    }
}
