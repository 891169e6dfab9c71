/*
 * Checks a registry that loads assets into named groups, counts them per group and lets them go.
 * The private Rig puts an AddressableCenter under an owner node and registers a catalogue that
 * makes a new Part for an address, or null for the missing one. Made tells how often the catalogue
 * had to create something and Held how many assets the stage still keeps, so the tests can tell
 * sharing from loading again.
 */
using Velmora.Engine.Assets;
using Velmora.Engine.Scenes;
using Velmora.Game.State.Assets;
using Velmora.Game.Tests.State.Fixtures;

namespace Velmora.Game.Tests.State.Assets;

public sealed class AddressableCenterTests
{
    private static readonly AssetKey<Part> Header = new("header");
    private static readonly AssetKey<Part> Footer = new("footer");
    private static readonly AssetKey<Part> Missing = new("missing");

    [Fact]
    public void AGroupCountsDistinctAssetsAndTheSameKeyGivesTheSameAsset()
    {
        using var rig = new Rig();

        var first = rig.Load(Header, "UI");
        var again = rig.Load(Header, "UI");
        rig.Load(Header, "UI");
        rig.Load(Footer, "UI");
        rig.Load(Footer, "MODALS");

        Assert.Same(first, again);
        // Four loads into UI touch two distinct keys, so it counts 2. Footer also counts in
        // MODALS, and a group that was never loaded into counts 0.
        Assert.Equal((2, 1, 0), (rig.Center.GetLoadedAssetsCount("UI"), rig.Center.GetLoadedAssetsCount("MODALS"),
            rig.Center.GetLoadedAssetsCount("Cards")));
        // Five loads make two parts: the footer in the second group is the one already made for
        // the first.
        Assert.Equal(2, rig.Made);
    }

    /// <summary>A load that finds nothing fails; a screen that lacks one of its parts cannot be shown, so that failure is fatal.</summary>
    [Theory]
    [InlineData("UI", true)]
    [InlineData("MODALS", false)]
    public void ALoadThatFindsNoAssetFailsAndAMissingScreenPartIsFatal(string group, bool fatal)
    {
        using var rig = new Rig();
        var failures = 0;
        var successes = 0;

        var asset = rig.Load(Missing, group, _ => successes++, () => failures++);

        Assert.Null(asset);
        // The failure callback runs once, the success callback not at all, and the failed key
        // takes no place in its group.
        Assert.Equal((1, 0, 0), (failures, successes, rig.Center.GetLoadedAssetsCount(group)));
        Assert.Single(rig.Controllers.Host.Log.TakeErrors());
        // Both groups log one error, but just UI sends the shell a report, which is fatal and not
        // silent.
        Assert.Equal(fatal ? [(false, true)] : [], rig.Controllers.Shell.Reports.Select(static report => (report.Silent, report.Fatal)));
    }

    [Fact]
    public void AGroupIsLetGoOfAloneOrWithItsOwner()
    {
        using var rig = new Rig();
        rig.Load(Header, "UI");
        rig.Load(Footer, "");
        rig.Load(Footer, "Cards");

        rig.Center.ReleaseAssets(" ");
        // Releasing a group that does not exist must leave the others as they are.
        rig.Center.ReleaseAssets("never used");
        // Two assets stay held: the header for UI and the footer, which Cards still uses.
        Assert.Equal((0, 1, 2), (rig.Center.GetLoadedAssetsCount("default"), rig.Center.GetLoadedAssetsCount("UI"), rig.Held));

        // The registry is a child of the owner, so destroying the owner must release the groups
        // that nobody released by name.
        rig.Owner.Destroy();
        Assert.Equal(0, rig.Held);
    }

    private sealed class Part;

    /// <summary>A screen that owns a registry, and a catalogue that makes every part but the missing one.</summary>
    private sealed class Rig : IDisposable
    {
        public Rig()
        {
            Stage.Assets.Register(address => address == Missing.Address ? null : Make());
            Owner = Controllers.Host.Add(new Node());
            Center = Owner.Add(new AddressableCenter(Controllers.Shell));
        }

        public ControllerRig Controllers { get; } = new();

        public Node Owner { get; }

        public AddressableCenter Center { get; }

        public int Made { get; private set; }

        public int Held => Stage.Assets.HeldCount;

        private Engine.Stage Stage => Controllers.Host.Stage;

        /// <summary>
        /// Waits for the load to finish, so tests can read the result and the callbacks' effects on
        /// the next line.
        /// </summary>
        public Part? Load(AssetKey<Part> key, string group, Action<Part>? onSuccess = null, Action? onFailure = null) =>
            Controllers.Host.Await(Center.LoadAsset(key, group, onSuccess, onFailure));

        public void Dispose() => Controllers.Dispose();

        private Part Make()
        {
            Made++;
            return new Part();
        }
    }
}
