namespace Velmora.Engine.Widgets.Controls;

/// <summary>An open drop-down's list, drawn over everything on its canvas; a click beside the list closes it.</summary>
internal sealed class DropdownPopup : Widget, IClickHandler
{
    private readonly Dropdown owner;
    private readonly DropdownList list;

    public DropdownPopup(Dropdown owner, IReadOnlyList<string> options, int selected)
    {
        this.owner = owner;
        RaycastTarget = true;
        list = Add(new DropdownList(owner, options, selected));
    }

    void IClickHandler.OnClick(PointerEvent pointer) => owner.Close();

    protected override void ArrangeChildren()
    {
        var field = owner.LocalRect;
        var low = CanvasToLocal(owner.LocalToCanvas(field.Min));
        var high = CanvasToLocal(owner.LocalToCanvas(field.Max));
        var height = list.WantedHeight;
        var room = LocalRect;

        // Below the field if it fits there, else above it.
        var y = low.Y - Theme.Spacing.Step - height;
        if (y < room.Y && high.Y + Theme.Spacing.Step + height <= room.YMax)
            y = high.Y + Theme.Spacing.Step;
        ArrangeChild(list, new Rect(low.X, Math.Max(y, room.Y), high.X - low.X, height));
    }
}
