/*
 * Checks the edges of Rect, which includes its minimum sides and excludes its maximum ones, so
 * that neighbours share no point.
 */
using System.Numerics;

namespace Velmora.Engine.Tests;

public sealed class RectTests
{
    /// <summary>
    /// Covers x from 10 up to 110 and y from 20 up to 70.
    /// </summary>
    private static readonly Rect Square = new(10, 20, 100, 50);

    [Theory]
    [InlineData(10, 20, true)]
    [InlineData(109.99f, 69.99f, true)]
    [InlineData(110, 40, false)]
    [InlineData(50, 70, false)]
    [InlineData(9.99f, 40, false)]
    public void ARectangleHoldsItsMinimumEdgesAndNotItsMaximumOnes(float x, float y, bool inside) =>
        Assert.Equal(inside, Square.Contains(new Vector2(x, y)));

    [Fact]
    public void RectanglesThatOnlyTouchDoNotOverlap()
    {
        Assert.False(Square.Overlaps(new Rect(110, 20, 10, 10)));
        Assert.False(Square.Overlaps(new Rect(10, 0, 10, 20)));
        // Shares just the last unit, 109 to 110 by 69 to 70.
        Assert.True(Square.Overlaps(new Rect(109, 69, 10, 10)));
    }
}
