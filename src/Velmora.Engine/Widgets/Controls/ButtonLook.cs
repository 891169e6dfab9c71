namespace Velmora.Engine.Widgets.Controls;

/// <summary>The colours and depth of one style of button.</summary>
/// <param name="Depth">How far the lower edge shows below the face, in units; pressing pushes the face down into it.</param>
internal sealed record ButtonLook(Color Face, Color Edge, Color Text, float Depth, bool Raised)
{
    private static readonly ButtonLook Disabled = new(Color.Hex(0xDCD9E8), Color.Hex(0xB9B5C9), Color.Hex(0x9A95B0), 5, false);

    public static ButtonLook For(ButtonStyle style) => style switch
    {
        ButtonStyle.Primary => new(Theme.Colors.Main, Theme.Colors.MainEdge, Theme.Colors.Ink, 6, true),
        ButtonStyle.Secondary => new(Theme.Colors.Accent, Theme.Colors.AccentEdge, Color.White, 6, true),
        ButtonStyle.Quiet => new(Theme.Colors.Well, Color.Hex(0xDEDAEE), Theme.Colors.Accent, 3, false),
        _ => new(Theme.Colors.Main, Theme.Colors.MainEdge, Theme.Colors.Ink, 4, true),
    };

    public static ButtonLook DisabledFor(ButtonStyle style) => style == ButtonStyle.Quiet ? Disabled with { Depth = 3 } : Disabled;

    /// <summary>The face's colour in a state: lighter under the pointer, darker while held.</summary>
    public Color FaceIn(ButtonState state) => state switch
    {
        ButtonState.Hovered => Color.Lerp(Face, Color.White, 0.16f),
        ButtonState.Pressed => Color.Lerp(Face, Edge, 0.35f),
        _ => Face,
    };
}
