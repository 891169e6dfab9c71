/*
 * Checks how the customization registry loads looks, puts them on and releases their asset groups.
 * Items are registered under a key with a callback that applies them, then applied singly, as a
 * preset or as a set. SlowAssets gives the address back as the asset and notes each release, so
 * the lists applied and Released show what happened and in which order. Loads finish only as the
 * host steps, so the tests hold on to the task and run the host until it is done.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Velmora.Driver;
using Velmora.Game.Avatar.Customization;
using Velmora.Game.State.Catalogue.Equipment;

namespace Velmora.Game.Tests.Avatar.Customization;

public sealed class CustomizationManagerTests
{
    [Fact]
    public void A_preset_waits_for_every_look_even_a_missing_or_failing_one()
    {
        using var host = new HeadlessHost();
        var assets = new SlowAssets();
        var registry = new CustomizationManager(assets, NullLogger.Instance);
        var applied = new List<string>();
        registry.RegisterCustomizations([Item("a", "pic/a"), Item("b", "pic/b"), Item("boom", "pic/c")], (_, loaded) =>
        {
            if ((string?)loaded[0] == "pic/c")
                throw new InvalidOperationException("a broken look");
            applied.Add((string)loaded[0]!);
        }, "0-0");

        var preset = registry.ApplyCustomizations(new object(), new CustomizationPreset(["a", "", "boom", "b", "a"]), "PLAYER-PRESET");
        // Read before the host has stepped, so nothing has loaded yet. The empty uid is left out,
        // while the repeated one is listed twice, in the preset's order.
        Assert.Equal(["a", "boom", "b", "a"], registry.LoadingUids);
        host.RunUntil(() => preset.IsCompleted);

        // The look that throws does not fault the preset's task, and the others still go on.
        Assert.True(preset.IsCompletedSuccessfully);
        // Sorted, because a preset does not promise the order in which its looks finish.
        Assert.Equal(["pic/a", "pic/a", "pic/b"], applied.Order(StringComparer.Ordinal));
        Assert.Empty(registry.LoadingUids);
        // One release for the whole preset, not one for each look.
        Assert.Equal(["PLAYER-PRESET"], assets.Released);
    }

    [Fact]
    public void An_empty_preset_ends_at_once_and_re_registering_lists_an_item_twice()
    {
        using var host = new HeadlessHost();
        var registry = new CustomizationManager(new SlowAssets(), NullLogger.Instance);

        // No step of the host is needed: the task is already complete when it is returned.
        Assert.True(registry.ApplyCustomizations(new object(), new CustomizationPreset([]), "OPPONENT-PRESET").IsCompletedSuccessfully);

        var item = Item("a", "pic/a");
        registry.RegisterCustomizations([item], static (_, _) => { }, "1-0");
        registry.RegisterCustomizations([item], static (_, _) => { }, "1-0");
        Assert.Equal([item, item], registry.GetCustomizations<CustomizationItem>("1-0"));
        // An unknown key gives an empty list, while asking for a known uid as the wrong kind
        // throws.
        Assert.Empty(registry.GetCustomizations<CustomizationItem>("9-9"));
        Assert.Throws<InvalidCastException>(() => registry.GetCustomization<UpgradeableCustomizationItem>("a"));

        // One call removes the item although it was registered twice.
        registry.UnregisterCustomizations("1-0");
        Assert.False(registry.CheckCustomization("a"));
    }

    [Fact]
    public void A_set_puts_its_looks_on_one_after_another_and_releases_its_group_once()
    {
        using var host = new HeadlessHost();
        var assets = new SlowAssets();
        var registry = new CustomizationManager(assets, NullLogger.Instance);
        var applied = new List<string>();
        var (a, b, c) = (Item("a", "pic/a"), Item("b", "pic/b"), Item("c", "pic/c"));
        registry.RegisterCustomizations([a, b, c], (_, loaded) => applied.Add((string)loaded[0]!), "1-1");
        // The outfit lists b before a, the reverse of the registration, so the order in which they
        // are applied shows that the set's own order counts.
        registry.RegisterCustomizationSets([Set("outfit", b, a), Set("other", c)], "COACH");

        // One after another: the second look does not start loading before the first is on.
        var apply = registry.ApplyCustomizations(new object(), registry.GetCustomizationSet<CustomizationSet>("outfit"), "OPPONENT-PRESET");
        host.Step();
        Assert.Equal(["pic/b"], applied);
        host.RunUntil(() => apply.IsCompleted);
        Assert.Equal(["pic/b", "pic/a"], applied);
        Assert.Equal(["OPPONENT-PRESET"], assets.Released);

        // A preset starts its sets without releasing the group a second time, and after it single looks release again.
        applied.Clear();
        var preset = registry.ApplyCustomizations(new object(), new CustomizationPreset(["a"], ["other", "missing"]), "PLAYER-PRESET");
        // Waits for the count too, as the preset's task being done does not by itself say that the
        // looks of its sets are on.
        host.RunUntil(() => preset.IsCompleted && applied.Count == 2);
        Assert.Equal(["pic/a", "pic/c"], applied.Order(StringComparer.Ordinal));
        // Released still holds the entry from the first set, so the preset has added just one.
        Assert.Equal(["OPPONENT-PRESET", "PLAYER-PRESET"], assets.Released);
        host.Await(registry.ApplyCustomization(new object(), "a", "1-1"));
        Assert.Equal("1-1", assets.Released[^1]);

        // A look that throws ends its set with the error, and single looks still release their group afterwards.
        registry.RegisterCustomizations([Item("boom", "pic/boom")], static (_, _) => throw new InvalidOperationException("a broken look"), "1-2");
        var broken = registry.ApplyCustomizations(new object(), Set("broken", Item("boom", "pic/boom"), a), "COACH-LOOK");
        // RunUntil only watches the task, so the error stays in it to be examined below.
        host.RunUntil(() => broken.IsCompleted);
        // A task wraps its error in an AggregateException, so the thrown one is found inside.
        Assert.IsType<InvalidOperationException>(broken.Exception?.InnerException);
        host.Await(registry.ApplyCustomization(new object(), "a", "1-1"));
        // The failed set has released its group all the same, and the single look then releases
        // its own.
        Assert.Equal(["COACH-LOOK", "1-1"], assets.Released.TakeLast(2));

        Assert.Equal(["outfit", "other"], registry.GetCustomizationSets<CustomizationSet>("COACH").Select(set => set.uid));
        Assert.Empty(registry.GetCustomizationSets<CustomizationSet>("NONE"));
        Assert.Throws<InvalidCastException>(() => registry.GetCustomizationSet<Outfit>("outfit"));
        registry.UnregisterCustomizationSets("COACH");
        // Once unregistered, a set is answered with null and not with an exception.
        Assert.Null(registry.GetCustomizationSet<CustomizationSet>("outfit"));
        // The cast picks the overload for sets; a null set counts as nothing to do and ends at
        // once.
        Assert.True(registry.ApplyCustomizations(new object(), (CustomizationSet?)null, "1-1").IsCompletedSuccessfully);
    }

    private static CustomizationSet Set(string uid, params CustomizationItem[] items) => new()
    {
        uid = uid,
        list = [.. items.Select(item => new CustomizationSetItem { customization = item })],
    };

    /// <summary>A set of another kind, to ask for the wrong one.</summary>
    private sealed class Outfit : CustomizationSet;

    /// <summary>
    /// One address for each item, so loaded[0] in the callbacks is the whole result.
    /// </summary>
    private static CustomizationItem Item(string uid, string address) => new FaceItem
    {
        uid = uid,
        assets = [new CustomizationAsset { type = CustomizationAssetType.Address, address = address }],
    };

    /// <summary>Gives each address back as the asset, a frame later, as a real load would.</summary>
    private sealed class SlowAssets : ILookAssets
    {
        public List<string> Released { get; } = [];

        public async Task<object?> Load(string address, string group)
        {
            await Engine.Timing.Delay.NextFrame();
            return address;
        }

        public void Release(string group) => Released.Add(group);

        /// <summary>
        /// The star is no group's name here, so an unexpected call would break the comparisons of
        /// Released.
        /// </summary>
        public void ReleaseAll() => Released.Add("*");
    }
}
