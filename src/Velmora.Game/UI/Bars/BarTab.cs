using Velmora.Engine;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;

namespace Velmora.Game.UI.Bars;

/// <summary>One tab of the bottom bar: its name in quiet text, brighter under the pointer.</summary>
public sealed class BarTab : Widget, IClickHandler, IHoverHandler
{
    public BarTab(int index)
    {
        Index = index;
        RaycastTarget = true;
        Grow = 1;
        Name = Add(new Label(string.Empty, Styles.Button(Resting)));
        Name.Stretch(Theme.Space(1));
    }

    public int Index { get; }

    public Label Name { get; }

    public GameEvent<int> Selected { get; } = new();

    void IClickHandler.OnClick(PointerEvent pointer) => Selected.Raise(Index);

    void IHoverHandler.OnPointerEnter(PointerEvent pointer) => Name.Color = Color.White;

    void IHoverHandler.OnPointerExit(PointerEvent pointer) => Name.Color = Resting;

    // Drawn at half alpha while another tab is shown, which brings it to the bars' quiet lavender.
    private static Color Resting => Color.Hex(0xE4DBFF);
}
