/*
 * Checks how AssetRegistry loads assets into named groups and how long the stage keeps them.
 * Registries on one stage share assets by key: a load makes the asset or finds the one already
 * held, and the asset is disposed when the last group holding it lets go. Start registers a
 * provider for Template that records each address it is asked for, so the tests can tell a fresh
 * load from a shared one. Loads complete as the host steps, not at the call.
 */
using Velmora.Driver;
using Velmora.Engine.Assets;
using Velmora.Engine.Audio;

namespace Velmora.Engine.Tests.Assets;

public sealed class AssetRegistryTests
{
    private static readonly AssetKey<Template> TopBar = new("TopBar");
    private static readonly AssetKey<Template> Dialog = new("Dialog");
    private static readonly AssetKey<Template> Missing = new("Missing");

    /// <summary>
    /// Addresses in the order the provider was asked. xUnit makes a new instance of the class for
    /// each test, so the list starts empty.
    /// </summary>
    private readonly List<string> made = [];

    [Fact]
    public void AGroupCountsDistinctAssetsAndAKeyGivesTheSameAsset()
    {
        using var host = Start();
        var registry = host.Add(new AssetRegistry());
        // Four loads of two keys start before any step, so repeated keys meet a load still under
        // way, not a finished asset.
        var loads = new[] { TopBar, TopBar, Dialog, TopBar }.Select(key => registry.LoadAsync(key, AssetGroup.Ui)).ToList();
        var modal = registry.LoadAsync(TopBar, AssetGroup.Modals);
        Assert.DoesNotContain(loads, load => load.IsCompleted);

        host.Step();

        Assert.All(loads.Append(modal), load => Assert.True(load.IsCompletedSuccessfully));
        Assert.Same(host.Await(loads[0]), host.Await(loads[3]));
        Assert.Same(host.Await(loads[0]), host.Await(modal));
        Assert.Equal((2, 1, 0), (registry.Count(AssetGroup.Ui), registry.Count(AssetGroup.Modals), registry.Count(AssetGroup.Cells)));
        // Five loads in two groups reach the provider only twice, once per key.
        Assert.Equal(["TopBar", "Dialog"], made);
    }

    [Fact]
    public void AnAssetLastsUntilTheLastGroupHoldingItIsReleased()
    {
        using var host = Start();
        var screen = host.Add(new AssetRegistry());
        var bars = host.Add(new AssetRegistry());
        var first = host.Await(screen.LoadAsync(TopBar, AssetGroup.Ui))!;
        host.Await(screen.LoadAsync(Dialog, ""));
        host.Await(bars.LoadAsync(TopBar, AssetGroup.Ui));

        // This group holds nothing here, and releasing it must leave the Ui group alone.
        screen.Release(AssetGroup.Modals);
        screen.Release(" ");
        Assert.Equal((1, 0, false), (screen.Count(AssetGroup.Ui), screen.Count(AssetGroup.Default), first.Disposed));

        // Destroying a registry gives up its groups, but the asset lives on because the other
        // registry still holds it.
        screen.Destroy();
        Assert.Same(first, host.Await(bars.LoadAsync(TopBar, AssetGroup.Cells)));
        bars.ReleaseAll();
        Assert.Equal((true, 0), (first.Disposed, host.Stage.Assets.HeldCount));

        // Once disposed, the asset must not be handed out again; the provider is asked anew, hence
        // the second "TopBar" in the list.
        Assert.NotSame(first, host.Await(host.Add(new AssetRegistry()).LoadAsync(TopBar, AssetGroup.Ui)));
        Assert.Equal(["TopBar", "Dialog", "TopBar"], made);
    }

    [Fact]
    public void ALoadThatFindsNothingFailsWithALoggedErrorAndAddsNothing()
    {
        using var host = Start();
        var registry = host.Add(new AssetRegistry());

        // Three ways to fail: the provider returns null, the text does not exist, and no provider
        // handles the type. Awaiting gives null in each case instead of throwing.
        Assert.Null(host.Await(registry.LoadAsync(Missing, AssetGroup.Ui)));
        Assert.Null(host.Await(registry.LoadAsync(new AssetKey<string>("text/none.txt"), AssetGroup.Ui)));
        Assert.Null(host.Await(registry.LoadAsync(new AssetKey<Uri>("https"), AssetGroup.Ui)));

        var errors = host.Log.TakeErrors();
        Assert.Equal(3, errors.Count);
        Assert.Contains("Template \"Missing\" was not found", errors[0], StringComparison.Ordinal);
        Assert.Contains("String \"text/none.txt\" could not be loaded", errors[1], StringComparison.Ordinal);
        Assert.Contains("Nothing provides assets of type Uri", errors[2], StringComparison.Ordinal);
        // A failed load must leave neither an entry in the group nor a hold on the stage.
        Assert.Equal((0, 0), (registry.Count(AssetGroup.Ui), host.Stage.Assets.HeldCount));
    }

    [Fact]
    public void TheGamesSoundsLoadByName()
    {
        // A plain host is enough, since audio clips do not depend on the provider that Start
        // registers.
        using var host = new HeadlessHost();
        var click = host.Await(host.Add(new AssetRegistry()).LoadAsync(new AssetKey<AudioClip>("click"), AssetGroup.Ui));
        Assert.Equal("click", click?.Name);
    }

    [Fact]
    public void AnOwnerGoneBeforeItsLoadCompletesHoldsNothingAndNeverResumes()
    {
        using var host = Start();
        var registry = host.Add(new AssetRegistry());
        var load = registry.LoadAsync(TopBar, AssetGroup.Ui);

        // The owner goes while the load is pending. The task then stays incomplete, so code
        // awaiting it does not run on behalf of a destroyed owner.
        registry.Destroy();
        host.Step(3);

        Assert.False(load.IsCompleted);
        Assert.Equal(0, host.Stage.Assets.HeldCount);
    }

    private HeadlessHost Start()
    {
        var host = new HeadlessHost();
        host.Stage.Assets.Register(address =>
        {
            // The address is recorded before the outcome is decided, so failed requests are listed
            // too.
            made.Add(address);
            return address == Missing.Address ? null : new Template();
        });
        return host;
    }

    private sealed class Template : IDisposable
    {
        public bool Disposed { get; private set; }

        public void Dispose() => Disposed = true;
    }
}
