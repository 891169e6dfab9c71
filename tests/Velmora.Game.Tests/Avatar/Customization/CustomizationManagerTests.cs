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
        Assert.Equal(["a", "boom", "b", "a"], registry.LoadingUids);
        host.RunUntil(() => preset.IsCompleted);

        Assert.True(preset.IsCompletedSuccessfully);
        Assert.Equal(["pic/a", "pic/a", "pic/b"], applied.Order(StringComparer.Ordinal));
        Assert.Empty(registry.LoadingUids);
        Assert.Equal(["PLAYER-PRESET"], assets.Released);
    }

    [Fact]
    public void An_empty_preset_ends_at_once_and_re_registering_lists_an_item_twice()
    {
        using var host = new HeadlessHost();
        var registry = new CustomizationManager(new SlowAssets(), NullLogger.Instance);

        Assert.True(registry.ApplyCustomizations(new object(), new CustomizationPreset([]), "OPPONENT-PRESET").IsCompletedSuccessfully);

        var item = Item("a", "pic/a");
        registry.RegisterCustomizations([item], static (_, _) => { }, "1-0");
        registry.RegisterCustomizations([item], static (_, _) => { }, "1-0");
        Assert.Equal([item, item], registry.GetCustomizations<CustomizationItem>("1-0"));
        Assert.Empty(registry.GetCustomizations<CustomizationItem>("9-9"));
        Assert.Throws<InvalidCastException>(() => registry.GetCustomization<UpgradeableCustomizationItem>("a"));

        registry.UnregisterCustomizations("1-0");
        Assert.False(registry.CheckCustomization("a"));
    }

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

        public void ReleaseAll() => Released.Add("*");
    }
}
