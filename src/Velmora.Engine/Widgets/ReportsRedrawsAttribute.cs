namespace Velmora.Engine.Widgets;

/// <summary>
/// Marks a widget whose own <see cref="Widget.Draw"/> calls <c>Redraw</c> whenever anything it draws from changes, so that the
/// window may keep its last picture of the interface while nothing does.
/// </summary>
/// <remarks>
/// Without the mark, a widget type of the game that draws for itself makes the interface be drawn afresh every frame while it
/// is shown: slower, never stale. The mark covers only the type that carries it, not the types derived from it.
/// </remarks>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ReportsRedrawsAttribute : Attribute;
