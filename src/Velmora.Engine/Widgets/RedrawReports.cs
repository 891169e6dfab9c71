using System.Reflection;
using SkiaSharp;

namespace Velmora.Engine.Widgets;

/// <summary>Which widget types report every change to what they draw, worked out once per type.</summary>
internal static class RedrawReports
{
    private static readonly Assembly Engine = typeof(Widget).Assembly;
    private static readonly Type[] DrawParameters = [typeof(SKCanvas), typeof(DrawContext).MakeByRefType()];
    private static readonly Dictionary<Type, bool> Known = [];

    /// <summary>Whether the drawing and the clipping that a type does are done by types that report their changes.</summary>
    public static bool Covers(Type type)
    {
        lock (Known)
        {
            if (!Known.TryGetValue(type, out var covered))
            {
                const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
                covered = Reports(type.GetMethod(nameof(Widget.Draw), Instance, DrawParameters)?.DeclaringType)
                    && Reports(type.GetMethod(nameof(Widget.ClipChildren), Instance, DrawParameters)?.DeclaringType);
                Known.Add(type, covered);
            }

            return covered;
        }
    }

    private static bool Reports(Type? drawer) =>
        drawer is not null && (drawer.Assembly == Engine || drawer.IsDefined(typeof(ReportsRedrawsAttribute), inherit: false));
}
