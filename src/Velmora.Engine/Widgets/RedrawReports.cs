using System.Reflection;
using SkiaSharp;

namespace Velmora.Engine.Widgets;

/// <summary>Which widget types report every change to what they draw, worked out once per type.</summary>
internal static class RedrawReports
{
    private static readonly Assembly Engine = typeof(Widget).Assembly;
    private static readonly Type[] DrawParameters = [typeof(SKCanvas), typeof(DrawContext).MakeByRefType()];
    private static readonly Dictionary<Type, int> Known = [];

    public const int Drawing = 1;
    public const int Clipping = 2;

    /// <summary>Which of <see cref="Drawing"/> and <see cref="Clipping"/> a type's own code reports changes to.</summary>
    public static int Of(Type type)
    {
        lock (Known)
        {
            if (!Known.TryGetValue(type, out var reports))
            {
                const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
                reports = (Reports(type.GetMethod(nameof(Widget.Draw), Instance, DrawParameters)?.DeclaringType) ? Drawing : 0)
                    | (Reports(type.GetMethod(nameof(Widget.ClipChildren), Instance, DrawParameters)?.DeclaringType) ? Clipping : 0);
                Known.Add(type, reports);
            }

            return reports;
        }
    }

    private static bool Reports(Type? drawer) =>
        drawer is not null && (drawer.Assembly == Engine || drawer.IsDefined(typeof(ReportsRedrawsAttribute), inherit: false));
}
