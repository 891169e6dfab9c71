using System.Numerics;
using Velmora.Engine.Input;

namespace Velmora.Engine.Widgets;

// A widget hears the pointer by implementing these. A notice goes to the widget under the pointer, or to the nearest
// widget above it that handles that kind, so a panel inside a button or a scroll view passes its clicks and drags on.

/// <summary>Hears the pointer come over it and leave.</summary>
public interface IHoverHandler
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}

/// <summary>Hears the pointer go down on it and come up again, wherever it comes up.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer);

    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Hears a press and release on it that did not become a drag.</summary>
public interface IClickHandler
{
    void OnClick(PointerEvent pointer);
}

/// <summary>Hears the second of two quick clicks in one place.</summary>
public interface IDoubleClickHandler
{
    void OnDoubleClick(PointerEvent pointer);
}

/// <summary>Takes a press that moves beyond the drag threshold, until the pointer comes up.</summary>
public interface IDragHandler
{
    /// <summary>Whether to take a drag that sets off this way; one that declines leaves it to the next handler up.</summary>
    bool TakesDrag(Vector2 direction) => true;

    void OnDragBegin(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer);
}

/// <summary>Hears the wheel while the pointer is over it.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEvent pointer);
}

/// <summary>Takes the keyboard while it has the focus: keys, typed text, and word of gaining and losing the focus.</summary>
public interface IKeyboardHandler
{
    void OnFocusChanged(bool focused);

    void OnKey(Key key, KeyModifiers modifiers);

    void OnText(string text);
}
