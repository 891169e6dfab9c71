using Velmora.Engine.Timing;

namespace Velmora.Game.Development.Lootbags;

/// <summary>How the bag stands at each moment of its moves.</summary>
public static class LootbagPose
{
    private const float DropHeight = 2.6f;

    /// <returns>Height above its rest, squash (negative stretches), the mouth's opening 0 to 1, and the sideways wobble in degrees.</returns>
    public static (float Lift, float Squash, float Open, float Wobble) At(LootbagAnimation.Move move, float progress, float time) => move switch
    {
        LootbagAnimation.Move.Hidden => (DropHeight, 0, 0, 0),
        LootbagAnimation.Move.Drop => Drop(progress),
        LootbagAnimation.Move.Closed => (0.03f * (1 + MathF.Sin(time * 2.4f)), 0.02f * MathF.Sin(time * 4.8f), 0, 2.5f * MathF.Sin(time * 1.7f)),
        LootbagAnimation.Move.Unzip => (0, 0.1f * MathF.Sin(progress * MathF.PI * 3) * (1 - progress), Ease.OutBack.Apply(progress), 9 * MathF.Sin(progress * MathF.PI * 4) * (1 - progress)),
        LootbagAnimation.Move.Open => (0.02f * (1 + MathF.Sin(time * 2.4f)), 0.015f * MathF.Sin(time * 4.8f), 1, 1.5f * MathF.Sin(time * 1.7f)),
        LootbagAnimation.Move.Reveal => Reveal(progress),
        _ => (0, 0.12f, 0.55f, 0),
    };

    private static (float, float, float, float) Drop(float t)
    {
        // A fall that lands at the drop's sound, a squash, and one small bounce.
        const float Lands = LootbagAnimation.DropLandsAt / LootbagAnimation.DropSeconds;
        if (t < Lands)
        {
            var fall = t / Lands;
            return (DropHeight * (1 - (fall * fall)), -0.08f * fall, 0, 0);
        }

        var after = (t - Lands) / (1 - Lands);
        var bounce = 0.28f * MathF.Sin(after * MathF.PI) * (1 - after);
        var squash = 0.22f * MathF.Cos(after * MathF.PI * 1.5f) * (1 - after);
        return (bounce, squash, 0, 0);
    }

    private static (float, float, float, float) Reveal(float t)
    {
        // Squeezes, then springs up as the card pops out of the mouth.
        var squeeze = t < 0.25f ? t / 0.25f : 1 - ((t - 0.25f) / 0.75f);
        var hop = 0.18f * MathF.Sin(MathF.Min(t / 0.6f, 1) * MathF.PI);
        return (hop, 0.16f * squeeze - (0.06f * MathF.Sin(t * MathF.PI)), 1, 4 * MathF.Sin(t * MathF.PI * 2) * (1 - t));
    }
}
