namespace Velmora.Engine.Widgets.Controls;

/// <summary>The kinds of button a menu uses.</summary>
public enum ButtonStyle
{
    /// <summary>The one main action of a panel: lime with a darker lower edge and dark text.</summary>
    Primary,

    /// <summary>Other actions: purple with white text.</summary>
    Secondary,

    /// <summary>A flat, light button for minor actions on cards.</summary>
    Quiet,

    /// <summary>A round button that shows only its icon, such as the plus beside a currency.</summary>
    Icon,
}

/// <summary>What a button shows while it is idle, hovered, held down or disabled.</summary>
public enum ButtonState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}
