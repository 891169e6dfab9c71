/*
 * Records pointer notices as text so that a test can compare what was heard, and in which order,
 * with a list of strings. The test passes in the list and keeps hold of it; probes given the same
 * list write into one sequence, told apart by their names.
 */
using System.Numerics;
using Velmora.Engine.Widgets;

namespace Velmora.Engine.Tests.Widgets;

/// <summary>A panel that writes down every pointer notice it hears, as "name notice".</summary>
internal sealed class Probe : Panel, IClickHandler, IDoubleClickHandler, IDragHandler, IHoverHandler, IPressHandler
{
    private readonly List<string> heard;
    private readonly string name;

    public Probe(string name, List<string> heard, Vector2 position, Vector2 size)
    {
        this.name = name;
        this.heard = heard;
        AnchoredPosition = position;
        SizeDelta = size;
        Fill = Color.White;
    }

    /// <summary>Which notices to write down; hover and press are left out unless asked for.</summary>
    public bool WritesHoverAndPress { get; init; }

    public void OnClick(PointerEvent pointer) => heard.Add($"{name} click");

    public void OnDoubleClick(PointerEvent pointer) => heard.Add($"{name} double");

    public void OnDragBegin(PointerEvent pointer) => heard.Add($"{name} drag begin");

    public void OnDrag(PointerEvent pointer) => heard.Add($"{name} drag");

    public void OnDragEnd(PointerEvent pointer) => heard.Add($"{name} drag end");

    public void OnPointerEnter(PointerEvent pointer) => Write("enter");

    public void OnPointerExit(PointerEvent pointer) => Write("exit");

    public void OnPointerDown(PointerEvent pointer) => Write("down");

    public void OnPointerUp(PointerEvent pointer) => Write("up");

    /// <summary>
    /// Hover and press notices come through here for the flag to be checked, while clicks and drags
    /// are written directly. The flag can be set only while the probe is being created.
    /// </summary>
    private void Write(string notice)
    {
        if (WritesHoverAndPress)
            heard.Add($"{name} {notice}");
    }
}
