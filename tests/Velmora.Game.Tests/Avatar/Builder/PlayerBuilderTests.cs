/*
 * Drives a PlayerBuilder on a headless host with two athletes and the shipped catalogue, and
 * checks how it queues loadouts, renders and dresses. Start builds the scene and begins the first
 * dressing; a test then steps the host until the builder reports it finished before asserting or
 * queuing work of its own. Applies and renders advance only while the host runs, so the order of
 * requests and host steps is part of what is tested. The catalogue settings and look assets are
 * static and shared by the tests.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Velmora.Driver;
using Velmora.Engine.Timing;
using Velmora.Game.Avatar.Builder;
using Velmora.Game.Avatar.Customization;
using Velmora.Game.Avatar.Rigging;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Loading;

namespace Velmora.Game.Tests.Avatar.Builder;

public sealed class PlayerBuilderTests
{
    private static readonly MasterSettings Settings = CatalogueLoader.Load(new ShippedCatalogueFiles()).Settings;
    private static readonly GeneratedLookAssets Assets = new();

    private static IReadOnlyList<IReadOnlyList<string>> Bot(int index) => [.. Settings.botSettings[index].GetLoadout()];

    private static IReadOnlyList<IReadOnlyList<string>> Init => [.. Settings.initSettings.GetInitLoadout()];

    [Fact]
    public void Applies_run_first_in_first_out_and_each_caller_waits_for_its_own()
    {
        using var host = new HeadlessHost();
        var (builder, _) = Start(host);
        host.RunUntil(() => !builder.Busy && builder.IsOpponentCustomized());

        var order = new List<string>();
        var first = builder.ApplyCustomizations(false, Bot(1));
        // The raw task is kept beside the tracked one so that the poll below can see the moment
        // the builder itself completes it. The wrapper's result isn't needed, since the order list
        // shows whether it ran.
        Track(first, "first", order).Forget();
        var second = Track(builder.ApplyCustomizations(false, Bot(2)), "second", order);
        var player = Track(builder.ApplyCustomizations(true, Bot(3)), "player", order);
        var sawFirst = false;
        // The condition is polled as the host runs, so the flag limits the asserts to the first
        // poll after completion. Later polls would find the second loadout going on.
        host.RunUntil(() =>
        {
            // When the first card's task ends, its own look is on: the cache holds the first loadout, not the second.
            if (first.IsCompleted && !sawFirst)
            {
                sawFirst = true;
                Assert.True(builder.IsOpponentCustomized());
                Assert.Equal(Bot(1).SelectMany(list => list), builder.Opponent.CachedUids);
            }

            return player.IsCompleted;
        });

        Assert.Equal(["first", "second", "player"], order);
        Assert.Equal(Bot(2).SelectMany(list => list), builder.Opponent.CachedUids);
        Assert.True(second.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_failed_apply_clears_busy_and_the_next_one_still_dresses()
    {
        using var host = new HeadlessHost();
        var (builder, _) = Start(host);
        host.RunUntil(() => !builder.Busy && builder.IsPlayerCustomized() && builder.IsOpponentCustomized());

        // The null second list makes the apply throw inside its task. The good loadout is queued
        // before the host runs again, so it shows that a failure doesn't block what waits behind
        // it.
        var broken = builder.ApplyCustomizations(false, [["a"], null!]);
        var next = builder.ApplyCustomizations(false, Bot(4));
        host.RunUntil(() => next.IsCompleted);

        // Task.Exception is an AggregateException, so the thrown one is its inner exception.
        Assert.IsType<NullReferenceException>(broken.Exception?.InnerException);
        Assert.False(builder.Busy);
        Assert.True(builder.IsOpponentCustomized());
    }

    [Fact]
    public void A_render_asked_for_in_the_closing_wait_is_made_once_the_builder_is_idle()
    {
        using var host = new HeadlessHost();
        var (builder, _) = Start(host);
        host.RunUntil(() => !builder.Busy && builder.IsPlayerCustomized() && builder.IsOpponentCustomized());

        // The profile's active loadout is this same Init, so nothing changes and the apply soon
        // reaches its closing wait.
        var again = builder.ApplyCustomizations(true, Init);
        host.Step(3);
        Assert.True(builder.Busy, "the same loadout still waits out its closing wait");
        builder.RequestRender(true, RenderLayer.Cloth);
        builder.RequestRender(true, RenderLayer.Cloth);
        // Counted after both requests, so the single extra render below shows two things: the
        // requests were held until the wait ended, and two for the same layer merged into one.
        var before = builder.RendersDone;
        host.RunUntil(() => again.IsCompleted);
        host.Step(2);

        Assert.Equal(before + 1, builder.RendersDone);
    }

    [Fact]
    public void Only_changed_places_are_applied_and_the_cache_never_shrinks()
    {
        var cache = new List<string> { "a", "b", "c", "d" };

        // Places are compared in flattened order: a, x, c against a, b, c, d. Only the second
        // differs, so x alone is reported and written in; the fourth place has no counterpart and
        // keeps d.
        var (changed, canDisplay) = PlayerBuilder.Changes(cache, [["a", "x"], ["c"]]);

        Assert.Equal(["x"], changed);
        Assert.Equal(["a", "x", "c", "d"], cache);
        Assert.True(canDisplay);
        // Empty uids and the no-bands uid don't count as something to display.
        Assert.False(PlayerBuilder.Changes(cache, [["", ""], [PlayerBuilder.NoBandsUid]]).CanDisplay);
    }

    [Fact]
    public void The_tracksuit_hides_the_opponents_bands_until_a_loadout_without_it()
    {
        using var host = new HeadlessHost();
        var (builder, opponent) = Start(host);
        host.RunUntil(() => !builder.Busy && builder.IsOpponentCustomized());

        // Swaps the second of the initial apparel uids for NoBandsUid and keeps the shape of the
        // loadout. IndexOf gives -1 for uids outside the apparel list, so those pass through
        // unchanged.
        var tracksuit = Init.Select(list => (IReadOnlyList<string>)[.. list.Select(uid => Settings.initSettings.initLoadoutApparel.IndexOf(uid) == 1 ? PlayerBuilder.NoBandsUid : uid)]).ToList();
        host.Await(builder.ApplyCustomizations(false, tracksuit));
        Assert.False(opponent.Headband.Active);
        Assert.All(opponent.Armbands, band => Assert.False(band.Active));

        host.Await(builder.ApplyCustomizations(false, Init));
        Assert.True(opponent.Headband.Active);
    }

    [Fact]
    public void Dressing_puts_the_items_looks_on_the_character()
    {
        using var host = new HeadlessHost();
        var (builder, _) = Start(host);
        host.RunUntil(() => builder.IsPlayerCustomized() && builder.IsOpponentCustomized());

        var player = builder.Player;
        // Compared by reference: the renderers must show the very texture the player holds, not an
        // equal one.
        Assert.All(player.Athlete.SkinRenderers, renderer => Assert.Same(player.FinalSkin, renderer.Material.Texture));
        Assert.All(player.Athlete.ClothRenderers, renderer => Assert.Same(player.FinalCloth, renderer.Material.Texture));
        Assert.NotNull(player.Cloth.ImageTShirt.Image);
        Assert.NotNull(player.Racket.ImageGrip.Image);
        Assert.Single(player.Athlete.DampenerParent.Children);
    }

    /// <summary>
    /// Initialize only sets the dressing going, so callers must run the host before they rely on
    /// any look.
    /// </summary>
    private static (PlayerBuilder Builder, Athlete Opponent) Start(HeadlessHost host)
    {
        var player = host.Add(new Athlete());
        var opponent = host.Add(new Athlete());
        var builder = new PlayerBuilder(new CustomizationManager(Assets, NullLogger.Instance), Settings, new Profile(), player, opponent);
        builder.Initialize(Bot(0));
        return (builder, opponent);
    }

    /// <summary>
    /// The name is added only if the task succeeds; a failed one throws at the await and leaves no
    /// entry.
    /// </summary>
    private static async Task Track(Task task, string name, List<string> order)
    {
        await task;
        order.Add(name);
    }

    private sealed class Profile : IDressingProfile
    {
        public bool RightHanded => true;

        public bool HeadbandVisible => true;

        public IReadOnlyList<IReadOnlyList<string>> ActiveLoadout => Init;
    }
}
