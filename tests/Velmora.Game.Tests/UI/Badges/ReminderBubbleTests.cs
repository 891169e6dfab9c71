/*
 * Checks how ReminderBubble picks the group it counts, when it recounts, and how its digits and
 * panel follow the result. Each test fills a FakeCounts, puts one or two bubbles on a canvas
 * through Place, changes the counts, and then reads the bubble's public state. Changing a count
 * does nothing by itself: a bubble sees it only on UpdateValue, SetType or a raised
 * ReminderGroupRefreshed. Running the game lets first counts and animations play out, so an
 * assertion made without a Run checks what happens at once.
 */
using Velmora.Driver;
using Velmora.Engine.Scenes;
using Velmora.Engine.Widgets;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Cache;
using Velmora.Game.UI.Badges;

namespace Velmora.Game.Tests.UI.Badges;

public sealed class ReminderBubbleTests
{
    /// <summary>
    /// In the last case the count is 0 and the digits still read "1": a count of none switches the
    /// panel off and leaves the label unwritten.
    /// </summary>
    [Theory]
    [InlineData(1, "1", true)]
    [InlineData(7, "7", true)]
    [InlineData(0, "1", false)]
    public void AnImmediateCountShowsItsDigitsAndNoneSwitchesTheBubbleOff(int count, string digits, bool on)
    {
        using var game = new UiDriver();
        var counts = new FakeCounts { [ReminderGroupEnum.SHOP] = count };
        var bubble = Place(game, new ReminderBubble(counts, ReminderGroupEnum.SHOP, dynamic: true));

        // Passing true skips the animation, so the panel's state can be read with no frame run.
        bubble.UpdateValue(true);

        Assert.Equal((digits, on), (bubble.Digits, bubble.PanelOn));
    }

    [Fact]
    public void OnTheUpgradesScreenAWardrobeBubbleCountsItsUpgradeGroup()
    {
        using var game = new UiDriver();
        // Only the upgrade group has a count. RACKET_GRIP itself would give 0, so a "2" proves
        // that the bubble switched groups because of the scene.
        var counts = new FakeCounts { Scene = SceneEnum.UPGRADES, [ReminderGroupEnum.RACKET_GRIP_UPGRADE] = 2 };
        var bubble = Place(game, new ReminderBubble(counts, ReminderGroupEnum.RACKET_GRIP));
        game.Run(0.5);

        Assert.Equal((ReminderGroupEnum.RACKET_GRIP_UPGRADE, "2", true), (bubble.ActiveType, bubble.Digits, bubble.PanelOn));
    }

    [Fact]
    public void ARefreshOfTheGroupOrOneBelowItRecountsAndAnyOtherDoesNot()
    {
        using var game = new UiDriver();
        // PLAYER is the parent and RACKET_FRAME the child, so the refresh raised below concerns
        // the player bubble and has no relation to SHOP.
        var counts = new FakeCounts { Related = (ReminderGroupEnum.PLAYER, ReminderGroupEnum.RACKET_FRAME) };
        var player = Place(game, new ReminderBubble(counts, ReminderGroupEnum.PLAYER));
        var shop = Place(game, new ReminderBubble(counts, ReminderGroupEnum.SHOP));
        game.Run(0.5);

        // Both counts become 3, so if the shop bubble stays off, that is because it did not
        // recount and not because it had nothing to show.
        counts[ReminderGroupEnum.PLAYER] = 3;
        counts[ReminderGroupEnum.SHOP] = 3;
        CacheController.ReminderGroupRefreshed.Raise(ReminderGroupEnum.RACKET_FRAME);
        game.Run(0.5);

        Assert.Equal((true, false), (player.PanelOn, shop.PanelOn));
        Assert.Equal("3", player.Digits);
    }

    [Fact]
    public void ACountChangesAtOnceWhileShownAndNoneHidesItAfterItsAnimation()
    {
        using var game = new UiDriver();
        var counts = new FakeCounts { [ReminderGroupEnum.SHOP] = 2 };
        var bubble = Place(game, new ReminderBubble(counts, ReminderGroupEnum.SHOP));
        game.Run(0.5);
        // If the first child were not a widget, the fallback would be a zero vector and the
        // assertion would fail.
        Assert.Equal(System.Numerics.Vector2.One, bubble.Children[0] is Widget panel ? panel.Scale : default);

        counts[ReminderGroupEnum.SHOP] = 5;
        bubble.UpdateValue();
        Assert.Equal("5", bubble.Digits);
        counts[ReminderGroupEnum.SHOP] = 0;
        bubble.UpdateValue();
        // The bubble's own state changes at once, while the panel stays on until the hiding
        // animation has played.
        Assert.Equal((0, false, true), (bubble.OldValue, bubble.IsShown, bubble.PanelOn));

        game.Run(0.3);
        Assert.False(bubble.PanelOn);
    }

    [Fact]
    public void ACountThatArrivesWhileTheBubbleHidesShowsItAgain()
    {
        using var game = new UiDriver();
        var counts = new FakeCounts { [ReminderGroupEnum.SHOP] = 1 };
        var bubble = Place(game, new ReminderBubble(counts, ReminderGroupEnum.SHOP));
        game.Run(0.5);

        counts[ReminderGroupEnum.SHOP] = 0;
        bubble.UpdateValue();
        // Hiding is over within 0.3 seconds in the test above, so 0.1 leaves the bubble partway
        // through when the count of 4 arrives. The end of the old animation must not switch the
        // panel off afterwards.
        game.Run(0.1);
        counts[ReminderGroupEnum.SHOP] = 4;
        bubble.UpdateValue();
        game.Run(0.5);

        Assert.Equal((true, true, "4", 4), (bubble.PanelOn, bubble.IsShown, bubble.Digits, bubble.OldValue));
    }

    [Fact]
    public void ABubbleShownAtOnceHidesWhenLaterCountsFindNothing()
    {
        using var game = new UiDriver();
        var counts = new FakeCounts { [ReminderGroupEnum.SHOP] = 2 };
        var bubble = Place(game, new ReminderBubble(counts, ReminderGroupEnum.SHOP, dynamic: true));
        bubble.UpdateValue(true);

        counts[ReminderGroupEnum.SHOP] = 0;
        // The bubble was shown without its animation, and this plain update must still know that
        // it is on and has to be hidden.
        bubble.UpdateValue();
        game.Run(0.5);

        Assert.False(bubble.PanelOn);
    }

    [Fact]
    public void OnlyABubbleItsHolderSetsTakesAnotherGroup()
    {
        using var game = new UiDriver();
        // COACHES has a count and SHOP has none, so a fixed bubble that wrongly took the new group
        // would light up.
        var counts = new FakeCounts { [ReminderGroupEnum.COACHES] = 1 };
        var fixedBubble = Place(game, new ReminderBubble(counts, ReminderGroupEnum.SHOP));
        var slotBubble = Place(game, new ReminderBubble(counts, ReminderGroupEnum.SHOP, dynamic: true));

        fixedBubble.SetType(ReminderGroupEnum.COACHES, "", immediate: true);
        slotBubble.SetType(ReminderGroupEnum.COACHES, "", immediate: true);
        game.Run(0.5);

        Assert.Equal((ReminderGroupEnum.SHOP, false), (fixedBubble.Type, fixedBubble.PanelOn));
        Assert.Equal((ReminderGroupEnum.COACHES, true), (slotBubble.Type, slotBubble.PanelOn));
    }

    private static ReminderBubble Place(UiDriver game, ReminderBubble bubble)
    {
        // Reuses the canvas that is already on the stage, so that a second bubble in the same test
        // shares the first one's screen.
        var canvas = game.Stage.Root.Descendants().OfType<Canvas>().FirstOrDefault() ?? game.Add(new Scene("SCREEN")).Add(new Canvas());
        return canvas.Add(bubble);
    }

    private sealed class FakeCounts : IBadgeSource
    {
        private readonly Dictionary<ReminderGroupEnum, int> values = [];

        public SceneEnum Scene { get; init; } = SceneEnum.PLAYER;

        /// <summary>
        /// With -1 on both sides, a group is related only to itself until a test names a pair.
        /// </summary>
        public (ReminderGroupEnum Parent, ReminderGroupEnum Child) Related { get; init; } = ((ReminderGroupEnum)(-1), (ReminderGroupEnum)(-1));

        public SceneEnum CurrentScene => Scene;

        public int this[ReminderGroupEnum group]
        {
            // A group that was never set counts as 0, so tests name only the groups that matter.
            get => values.GetValueOrDefault(group);
            set => values[group] = value;
        }

        public int GetReminderGroupValue(ReminderGroupEnum group, string identifier) => this[group];

        /// <summary>
        /// The relation runs one way, from parent to child; asking with the two swapped gives false
        /// unless they are equal.
        /// </summary>
        public bool HasReminderGroupRelation(ReminderGroupEnum group, ReminderGroupEnum other) =>
            group == other || (group, other) == Related;
    }
}
