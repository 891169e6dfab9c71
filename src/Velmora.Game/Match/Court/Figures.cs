using Velmora.Engine;

namespace Velmora.Game.Match.Court;

/// <summary>The colours people on and round the court are drawn from.</summary>
internal static class Figures
{
    public static readonly Color[] Skins = [Color.Hex(0xF1C9A5), Color.Hex(0xD9A57C), Color.Hex(0xA86F48), Color.Hex(0x6E452B), Color.Hex(0xE8B994)];

    public static readonly Color[] Shirts =
    [
        Color.Hex(0xE8E8E8), Color.Hex(0xD9463B), Color.Hex(0x2E5FAF), Color.Hex(0xF2C230), Color.Hex(0x3D9A5B),
        Color.Hex(0x1E1E28), Color.Hex(0xE87EA8), Color.Hex(0x7AC7E8), Color.Hex(0xF08A2E), Color.Hex(0x8E5BBF),
    ];
}
