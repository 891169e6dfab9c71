using System.Numerics;

namespace Velmora.Lab.Play;

/// <summary>Beside each photograph of a contact, the part around the ball at three times its size, where racket and ball can be
/// told apart.</summary>
internal static class ContactCrops
{
    private const int Side = 200;

    public static void Write(XDisplay display, IReadOnlyList<(string File, Vector2? Ball)> photos)
    {
        foreach (var (file, ball) in photos)
        {
            if (ball is not { } at)
                continue;
            var left = XDisplay.Number(Math.Max(0, at.X - (Side / 2)));
            var top = XDisplay.Number(Math.Max(0, at.Y - (Side / 2)));
            display.Run("convert", file, "-crop", $"{Side}x{Side}+{left}+{top}", "+repage", "-scale", "300%", Path.ChangeExtension(file, null) + "-near.png");
        }
    }
}
