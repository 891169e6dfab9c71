namespace Velmora.Game.State.Catalogue.Shop;

/// <summary>The shop's rounding: the whole part of a base value times a factor, in single precision.</summary>
internal static class Prices
{
    public static int Floor(float value, int factor) => (int)MathF.Floor(value * factor);
}
