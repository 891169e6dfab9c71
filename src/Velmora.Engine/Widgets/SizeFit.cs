namespace Velmora.Engine.Widgets;

/// <summary>Which sides of a measurable widget follow its content instead of its anchors and size delta.</summary>
[Flags]
public enum SizeFit
{
    None = 0,
    Width = 1,
    Height = 2,
    Both = Width | Height,
}
