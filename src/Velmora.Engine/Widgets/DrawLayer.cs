namespace Velmora.Engine.Widgets;

/// <summary>The bands in which widgets are drawn, from the bottom up; input meets them from the top down.</summary>
public enum DrawLayer
{
    Screen,
    Bars,
    TutorialDim,

    /// <summary>Subtrees lifted above the tutorial's dim, such as the one button a player is shown.</summary>
    Lifted,
    Bubble,
    Hand,
    DialogBackdrop,
    Dialogs,
    ErrorDialogs,
    ServicePanels,
}
