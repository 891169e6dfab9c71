/*
 * Holds the court's measures to literal figures and checks the courts built on them. The net
 * stands at z = 0, with x running across the court and z along it, so the two halves differ in the
 * sign of z. The data tests cover the lines, the rectangles derived from them and the height of
 * the net. The builder tests make courts by index and look at their venue, surfaces and obstacles,
 * and cast rays along z at the net's two volumes.
 */
using System.Numerics;
using Velmora.Driver;
using Velmora.Engine.Graphics;
using Velmora.Game.Match.Court;
using Velmora.Game.State.Catalogue;

namespace Velmora.Game.Tests.Match.Court;

public sealed class CourtDataTests
{
    [Fact]
    public void The_line_markers_stand_on_the_court_measures_and_agree_with_the_half_width_and_length()
    {
        var lines = CourtData.Lines;
        Assert.Equal((-4.1636f, 4.1636f), (lines.LeftSideLine.X, lines.RightSideLine.X));
        Assert.Equal((-11.943f, 11.943f), (lines.BaseLine1.Z, lines.BaseLine2.Z));
        Assert.Equal((-6.4225f, 6.4225f), (lines.ServiceLine1.Z, lines.ServiceLine2.Z));
        Assert.Equal((-0.025f, 0.025f), (lines.LeftCenterLine.X, lines.RightCenterLine.X));
        Assert.Equal((-13.5f, 13.5f), (lines.BaseReceiveLineZ1, lines.BaseReceiveLineZ2));
        // W is the full width, 2 x 4.1636 = 8.3272, while H is only half the length, from the net
        // to a baseline.
        Assert.Equal(CourtData.W, lines.RightSideLine.X - lines.LeftSideLine.X, 0.0001f);
        Assert.Equal(CourtData.H, lines.BaseLine2.Z, 0.0001f);
    }

    /// <summary>
    /// Each row gives an index, then x, z, width and depth. The left service box runs to the far
    /// edge of the centre line, 4.1636 + 0.025 = 4.1886 wide, while the right one starts at 0. The
    /// ace squares are 1.25 a side and end on the service line: 5.1725 + 1.25 = 6.4225. On the
    /// other half their depth is negative, so they run from -5.1725 to -6.4225.
    /// </summary>
    public static TheoryData<int, float, float, float, float> Rectangles => new()
    {
        { CourtData.RectPlayer, -4.1636f, 0, 8.3272f, 11.943f },
        { CourtData.RectAi, -4.1636f, -11.943f, 8.3272f, 11.943f },
        { CourtData.RectPlayerServeLeft, -4.1636f, 0, 4.1886f, 6.4225f },
        { CourtData.RectPlayerServeRight, 0, 0, 4.1636f, 6.4225f },
        { CourtData.RectAiServeLeft, -4.1636f, -6.4225f, 4.1886f, 6.4225f },
        { CourtData.RectAiServeRight, 0, -6.4225f, 4.1636f, 6.4225f },
        { CourtData.RectActiveCourt, -12, -20, 24, 40 },
        { CourtData.RectPlAceLL, -4.1636f, 5.1725f, 1.25f, 1.25f },
        { CourtData.RectPlAceLR, -1.225f, 5.1725f, 1.25f, 1.25f },
        { CourtData.RectPlAceRL, -0.025f, 5.1725f, 1.25f, 1.25f },
        { CourtData.RectPlAceRR, 2.9136f, 5.1725f, 1.25f, 1.25f },
        { CourtData.RectAiAceLL, -4.1636f, -5.1725f, 1.25f, -1.25f },
        { CourtData.RectAiAceRR, 2.9136f, -5.1725f, 1.25f, -1.25f },
    };

    [Theory]
    [MemberData(nameof(Rectangles))]
    public void Each_court_rectangle_is_built_from_the_lines(int index, float x, float z, float width, float depth)
    {
        var rect = CourtData.Rectangles(CourtData.Lines)[index];
        Assert.Equal(x, rect.X, 0.0001f);
        // The rectangle lies flat on the court: its Y holds z and its Height the depth, which may
        // be negative.
        Assert.Equal(z, rect.Y, 0.0001f);
        Assert.Equal(width, rect.Width, 0.0001f);
        Assert.Equal(depth, rect.Height, 0.0001f);
    }

    [Fact]
    public void The_net_is_lowest_at_the_centre_strap_and_rises_straight_to_the_posts()
    {
        Assert.Equal(0.914f, CourtData.NetHeightAt(0), 0.0001f);
        Assert.Equal(1.07f, CourtData.NetHeightAt(CourtData.PostX), 0.0001f);
        // Past the post the height stays at the post's own instead of rising further, and the
        // negative side mirrors the positive.
        Assert.Equal(1.07f, CourtData.NetHeightAt(-CourtData.PostX - 1), 0.0001f);
        // Halfway out the height is the mean, 0.992, which holds for a straight rise but not for a
        // sagging curve.
        Assert.Equal((0.914f + 1.07f) / 2, CourtData.NetHeightAt(CourtData.PostX / 2), 0.0001f);
        Assert.True(CourtData.PostX > CourtData.SideLineX);
    }
}

public sealed class CourtBuilderTests
{
    public static TheoryData<int, Venue, SurfaceEnum[]> Courts => new()
    {
        { 0, Venue.Stadium, [SurfaceEnum.GRASS] },
        { 1, Venue.Stadium, [SurfaceEnum.CLAY] },
        { 2, Venue.Stadium, [SurfaceEnum.HARD] },
        { 3, Venue.Stadium, [SurfaceEnum.CONCRETE] },
        { 4, Venue.Practice, [SurfaceEnum.HARD] },
        { 5, Venue.Club, Enum.GetValues<SurfaceEnum>() },
        { 6, Venue.Arena, Enum.GetValues<SurfaceEnum>() },
    };

    [Theory]
    [MemberData(nameof(Courts))]
    public void Each_court_has_its_venue_and_its_surfaces_at_their_surface_index(int court, Venue venue, SurfaceEnum[] surfaces)
    {
        using var host = new HeadlessHost();
        var set = CourtBuilder.Build(court);
        Assert.Equal(venue, set.Venue);
        Assert.Equal(4, set.Surfaces.Count);
        // The list has four places on every court, indexed by the surface's enum value, with null
        // where the court lacks that surface.
        for (var i = 0; i < 4; i++)
            Assert.Equal(surfaces.Contains((SurfaceEnum)i), set.Surfaces[i] is not null);
        Assert.All(set.Surfaces.OfType<MeshRenderer>(), surface => Assert.False(surface.CastShadows));
        // One surface shows straight from Build, even on the courts that carry all four.
        Assert.Single(set.Surfaces, surface => surface?.Active == true);
        Assert.NotEmpty(set.Side2Obstacles);
    }

    [Fact]
    public void A_court_of_four_surfaces_shows_only_the_chosen_one_and_a_court_of_one_keeps_its_own()
    {
        using var host = new HeadlessHost();
        var club = CourtBuilder.Build(CourtBuilder.EarlyRoundsCourt);
        foreach (var surface in Enum.GetValues<SurfaceEnum>())
        {
            club.ShowSurface(surface);
            Assert.Equal([(int)surface], Enumerable.Range(0, 4).Where(i => club.Surfaces[i]!.Active));
        }

        var clay = CourtBuilder.Build(1);
        // Asked for a surface it doesn't have, the court keeps its clay showing rather than going
        // bare.
        clay.ShowSurface(SurfaceEnum.GRASS);
        Assert.True(clay.Surfaces[(int)SurfaceEnum.CLAY]!.Active);
        // Count is the first index past the last court.
        Assert.Throws<ArgumentOutOfRangeException>(() => CourtBuilder.Build(CourtBuilder.Count));
    }

    [Fact]
    public void The_net_stops_a_ball_below_the_tape_and_the_detection_volume_spans_a_frame_of_travel_each_side()
    {
        using var host = new HeadlessHost();
        var set = CourtBuilder.Build(6);
        // At the centre the tape is at 0.914, so a ray at 0.85 is stopped and one at 0.95 passes
        // over. The third ray is low enough to hit but goes by 0.2 outside the post.
        var toward = new Ray(new Vector3(0, 0.85f, -5), Vector3.UnitZ);
        Assert.True(set.NetCollider.Raycast(toward, 10, out var hit));
        Assert.Equal(0, hit.Point.Z, 0.02f);
        Assert.False(set.NetCollider.Raycast(new Ray(new Vector3(0, 0.95f, -5), Vector3.UnitZ), 10, out _));
        Assert.False(set.NetCollider.Raycast(new Ray(new Vector3(CourtData.PostX + 0.2f, 0.5f, -5), Vector3.UnitZ), 10, out _));

        // This ray clears the tape yet must meet the detection volume, and at least
        // NetDetectionDepth before the net, less a 0.01 tolerance.
        Assert.True(set.NetDetection.Raycast(new Ray(new Vector3(0, 1.5f, -5), Vector3.UnitZ), 10, out var entry));
        Assert.True(entry.Point.Z <= -CourtData.NetDetectionDepth + 0.01f);
        Assert.True(set.NetDetection.Raycast(new Ray(new Vector3(CourtData.SideLineX, 2.5f, -5), Vector3.UnitZ), 10, out _));
    }

    [Fact]
    public void Obstacles_switch_by_side_and_the_near_stands_go_with_the_near_side()
    {
        using var host = new HeadlessHost();
        var set = CourtBuilder.Build(0);
        Assert.NotEmpty(set.Side1Obstacles);
        // The first argument switches side 1 and the second side 2.
        set.EnableObstacles(false, true);
        Assert.All(set.Side1Obstacles, node => Assert.False(node.Active));
        Assert.All(set.Side2Obstacles, node => Assert.True(node.Active));
        Assert.Equal(6, set.LineJudges.Count);
        Assert.NotNull(set.Umpire);
    }
}
