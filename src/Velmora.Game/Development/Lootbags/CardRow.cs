namespace Velmora.Game.Development.Lootbags;

/// <summary>Where the cards lie once all are out: one centred row, 20 apart, smaller when many meet a narrow window.</summary>
public static class CardRow
{
    public const float Gap = 20;
    public const float DefaultScale = 0.4f;
    public const float NarrowScale = 0.35f;

    public static float X(int index, int count, float width) => (width / 2) - (((width * count) + (Gap * (count - 1))) / 2) + (index * (width + Gap));

    /// <summary>More than six cards on a window narrower than 1.4 wide to 1 high take the smaller scale.</summary>
    public static float Scale(int count, float aspect) => count > 6 && aspect < 1.4f ? NarrowScale : DefaultScale;

    /// <summary>The scale above, and never so large that the row runs off a canvas of this width.</summary>
    public static float Fitting(int count, float aspect, float cardWidth, float canvasWidth)
    {
        var row = (cardWidth * count) + (Gap * (count - 1));
        return row <= 0 ? Scale(count, aspect) : Math.Min(Scale(count, aspect), (canvasWidth - 96) / row);
    }
}
