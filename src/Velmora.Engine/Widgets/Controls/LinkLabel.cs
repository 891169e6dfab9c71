using Velmora.Engine.Text;

namespace Velmora.Engine.Widgets.Controls;

/// <summary>A label whose links a player can click, such as the terms of service in a line of consent.</summary>
public sealed class LinkLabel : Label, IClickHandler
{
    public LinkLabel(string text = "", TextFormat? format = null)
        : base(text, format)
    {
        RaycastTarget = true;
    }

    /// <summary>Raised with a link's id when a player clicks on it; a click beside every link raises nothing.</summary>
    public GameEvent<string> LinkClicked { get; } = new();

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (LinkAt(pointer.Position) is { } link)
            LinkClicked.Raise(link);
    }
}
