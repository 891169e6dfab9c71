namespace Velmora.Game.UI.SpeedUp;

/// <summary>What finishing a countdown at once costs, and how many minutes it takes off.</summary>
public static class SpeedUpPrice
{
    /// <summary>The whole minutes left, one more for any seconds beyond them.</summary>
    public static int MinutesLeft(TimeSpan timeLeft) => (int)timeLeft.TotalMinutes + (timeLeft.Seconds > 0 ? 1 : 0);

    /// <summary>Gems for the whole seconds left at a price per minute, rounded up, reckoned in single precision as prices are.</summary>
    public static int Calculate(int costForMinute, TimeSpan timeLeft)
    {
        var perSecond = (float)costForMinute / 60f;
        var product = perSecond * (float)(int)timeLeft.TotalSeconds;
        return (int)MathF.Ceiling(product);
    }
}
