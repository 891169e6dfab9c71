/*
 * Checks the aids drawn over the court and the swipe cursor one by one, each in a bare scene
 * without a match. Where an aid needs live data, the test passes a delegate for the player's
 * position or stamina, and changes what it returns to play out a situation. Aids update as frames
 * pass, so a step or a short run comes between a change and its check. The last test covers a menu
 * figure that puts itself back in place.
 */
using System.Numerics;
using Velmora.Driver;
using Velmora.Engine.Scenes;
using Velmora.Engine.Widgets;
using Velmora.Game.Match.Hud.Aids;
using Velmora.Game.Match.Player;

namespace Velmora.Game.Tests.Match.Hud;

public sealed class PlayerAidsTests
{
    // The widest ring from 7 m, then 4 m, then 1.2 m, else the dot: the invalid swipe's 12 m and the widest serve's 8 m use the ring.
    [Theory]
    [InlineData(12, 0)]
    [InlineData(8, 0)]
    [InlineData(7, 0)]
    [InlineData(6.99f, 1)]
    [InlineData(4, 1)]
    [InlineData(1.2f, 2)]
    [InlineData(1.19f, 3)]
    public void ALandingCircleTakesTheDrawingOfItsSize(float diameter, int texture)
    {
        using var game = new UiDriver();
        var markers = game.Add(new Scene("COURT")).Add(new MatchMarkers(PlayerAids.Current, () => null));
        // The flag tells whose marker it is: false is the user's, as the read of UserLanding
        // shows.
        markers.ShowLanding(false, new Vector3(1, 0, 5), diameter);
        var marker = markers.UserLanding;
        Assert.Equal(texture, marker.TextureIndex);
        // The diameter scales the flat axes only; height stays at 1.
        Assert.Equal(new Vector3(diameter, 1, diameter), marker.LocalScale);

        marker.PlayEnd();
        game.Run(0.5);
        Assert.False(marker.Active);
    }

    [Theory]
    [InlineData(0.3f, false)]
    [InlineData(0.299f, true)]
    [InlineData(-0.05f, true)]
    public void TheStaminaBarFlashesBelowThirtyPercentAndItsFillFollowsTheValue(float stamina, bool flashing)
    {
        using var game = new UiDriver();
        var bar = game.Add(new Scene("HUD")).Add(new Canvas()).Add(new StaminaBar(false, () => (Vector3.Zero, stamina), _ => new Vector2(400, 300)));
        game.Run(0.2);

        Assert.Equal(flashing, bar.Flashing);
        // The fill is a share of the full width and stops at zero: stamina of -0.05 gives a width
        // of 0, not a negative one.
        Assert.Equal(StaminaBar.Width * MathF.Max(stamina, 0), bar.imgFill.SizeDelta.X, 3);
        Assert.Equal(new Vector2(400, 300), bar.AnchoredPosition);
    }

    [Fact]
    public void TheFlashStopsWhenStaminaComesBackAndTheBarHidesWithoutItsPlayer()
    {
        using var game = new UiDriver();
        (Vector3, float)? player = (Vector3.Zero, 0.1f);
        // The delegate captures the variable, not its value, so assigning player below changes
        // what the bar reads on its next frame.
        var bar = game.Add(new Scene("HUD")).Add(new Canvas()).Add(new StaminaBar(true, () => player, _ => Vector2.Zero));
        game.Run(0.2);
        Assert.True(bar.Flashing);

        player = (Vector3.Zero, 0.8f);
        game.Run(0.2);
        Assert.False(bar.Flashing);
        // The flash must leave the outline fully opaque, at whatever point of its cycle it was
        // stopped.
        Assert.Equal(1, bar.imgOutline.Alpha);
        Assert.Equal(StaminaBar.FillColor(0.8f), bar.imgFill.Fill);

        player = null;
        game.Step();
        Assert.False(bar.Visible);
    }

    [Fact]
    public void TheUsersTargetShowsWithItsPathAndTheComputersIsNotShownAsTheUsers()
    {
        using var game = new UiDriver();
        var markers = game.Add(new Scene("HUD")).Add(new MatchMarkers(PlayerAids.Current, () => new Vector3(0, 0, -12)));

        markers.ShowMoveTarget(false, new Vector3(2, 0.5f, -9));
        // The computer's target comes second on purpose: if it shared the user's marker, the
        // position checked below would be (1, 9) and not (2, -9).
        markers.ShowMoveTarget(true, new Vector3(1, 0, 9));
        game.Run(0.5);

        Assert.True(markers.Target.Active);
        Assert.Equal((2f, -9f), (markers.Target.Position.X, markers.Target.Position.Z));
        Assert.Equal("position_popup_short", markers.Target.LastAnimation);
        Assert.False(markers.Target.objArrows.Active);
        // Point 1 of the trail lies halfway from the player at (0, -12) to the target at (2, -9),
        // which gives x 1 and z -10.5. The height is taken from the marker, so it is not under
        // test.
        Assert.Equal(new Vector3(1, 0, -10.5f) with { Y = markers.Target.Position.Y }, markers.Path.trail.GetWorldPoint(1));

        markers.HideMoveTarget(false);
        game.Run(1);
        Assert.False(markers.Target.Active || markers.Path.Active);
    }

    [Fact]
    public void TheSwipeRingShowsOnlyOnceTheFingerHasRestedHalfASecond()
    {
        using var game = new UiDriver();
        var cursor = game.Add(new Scene("HUD")).Add(new Canvas()).Add(new SwipeCursor());
        cursor.Begin(new Vector2(300, 200));
        // Checks at 0.4 s and 0.6 s stand on either side of the half second.
        game.Run(0.4);
        Assert.False(cursor.circle.Visible);
        game.Run(0.2);
        Assert.True(cursor.circle.Visible);
    }

    [Fact]
    public void AMenuFigureThatWasMovedIsPutBackInItsPlace()
    {
        using var game = new UiDriver();
        var figure = game.Add(new Scene("MENU")).Add(new Node3D());
        figure.Add(new RefitMenuModel());
        figure.LocalPosition = new Vector3(3, 0, 1);
        figure.LocalScale = new Vector3(2);
        // One frame is enough to undo both the move and the scaling, and the correction is logged
        // once.
        game.Step();
        Assert.Equal((Vector3.Zero, Vector3.One), (figure.LocalPosition, figure.LocalScale));
        Assert.Single(game.Log.Lines, line => line.Contains("player model refitted", StringComparison.Ordinal));
    }
}
