namespace Vorn.Views.Menu;

/// <summary>The window of the pause button, shown and dimmed together with the HUD.</summary>
public sealed class MenuButtonVeiw : DragFadedWindow;
