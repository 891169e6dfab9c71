using Velmora.Engine.Widgets;

namespace Velmora.Game.UI.Root;

/// <summary>A named recipe for a part of a screen, a bar or a dialog; screens count the distinct ones they have loaded.</summary>
public sealed record UiTemplate<T>(string Name, Func<T> Build)
    where T : Widget
{
    public override string ToString() => Name;
}

/// <summary>Makes templates named after the type they build.</summary>
public static class UiTemplate
{
    public static UiTemplate<T> Of<T>()
        where T : Widget, new() => new(typeof(T).Name, static () => new T());
}

/// <summary>The asset that stands for a loaded template in a registry, so that a group counts templates as it counts pictures.</summary>
public sealed record TemplateAsset(string Name);
