namespace Velmora.Engine;

/// <summary>The draws that <see cref="Random"/> lacks.</summary>
public static class RandomExtensions
{
    /// <summary>A whole number from <paramref name="min"/> up to but excluding <paramref name="max"/>; an empty range gives its start.</summary>
    public static int Range(this Random random, int min, int max) => max > min ? random.Next(min, max) : min;

    public static float Range(this Random random, float min, float max) => float.Lerp(min, max, random.NextSingle());

    public static T Pick<T>(this Random random, IReadOnlyList<T> items) => items[random.Next(items.Count)];
}
