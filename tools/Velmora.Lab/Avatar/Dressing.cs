using System.Diagnostics;
using Microsoft.Extensions.Logging.Abstractions;
using Velmora.Game.Avatar.Builder;
using Velmora.Game.Avatar.Customization;
using Velmora.Game.Avatar.Rigging;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Loading;

namespace Velmora.Lab.Avatar;

/// <summary>Dresses lab athletes in loadouts through the game's own builder, two at a time as the game does.</summary>
internal static class Dressing
{
    private static GameContent? content;

    public static GameContent Content => content ??= CatalogueLoader.Load(new ShippedCatalogueFiles());

    public static readonly GeneratedLookAssets Assets = new();

    /// <summary>Dresses both athletes and waits until each is rendered; the builder can dress them again.</summary>
    public static async Task<PlayerBuilder> Dress(Athlete first, IReadOnlyList<IReadOnlyList<string>> firstLoadout, bool firstRightHanded, Athlete second, IReadOnlyList<IReadOnlyList<string>> secondLoadout, bool secondRightHanded)
    {
        var registry = new CustomizationManager(Assets, NullLogger.Instance);
        var builder = new PlayerBuilder(registry, Content.Settings, new Profile(firstRightHanded, firstLoadout), first, second);
        await Timed("dressing two athletes", () =>
        {
            builder.Initialize(secondLoadout);
            builder.UpdateOpponentModel(secondRightHanded);
            return () => builder.IsPlayerCustomized() && builder.IsOpponentCustomized();
        });
        return builder;
    }

    /// <summary>Dresses both athletes of a builder in other loadouts, as a player's previews and the next opponent do.</summary>
    public static Task<int> DressAgain(PlayerBuilder builder, IReadOnlyList<IReadOnlyList<string>> firstLoadout, IReadOnlyList<IReadOnlyList<string>> secondLoadout) =>
        Timed("dressing two athletes again", () =>
        {
            var first = builder.ApplyCustomizations(true, firstLoadout);
            var second = builder.ApplyCustomizations(false, secondLoadout);
            return () => first.IsCompleted && second.IsCompleted;
        });

    /// <summary>As many frames with nothing to dress, timed the same way: what the same scene costs at rest, under the same load.</summary>
    public static Task<int> Rest(int frames)
    {
        var left = frames;
        return Timed("resting", () => () => --left <= 0);
    }

    /// <summary>
    /// Starts the work and tells how many frames it took to be done, the longest of them and how many took over 50 ms, drawing
    /// included where the lab draws, with the time full collections paused the game meanwhile. Beside the time on the clock it
    /// tells the main thread's own processor time per frame, which a loaded machine does not stretch: that is the work the
    /// frame itself asked for.
    /// </summary>
    private static async Task<int> Timed(string what, Func<Func<bool>> start)
    {
        var clock = Stopwatch.StartNew();
        var (frames, worst, over) = (0, 0.0, 0);
        var (busiest, busiestAt, totalWork, overWork) = (0.0, 0, 0.0, 0);
        var (collections, paused) = (GC.CollectionCount(2), GC.GetTotalPauseDuration());
        var work = ThreadProcessorTime.Milliseconds();
        var done = start();
        await Velmora.Engine.Timing.Delay.Until(() =>
        {
            var stretch = clock.Elapsed.TotalMilliseconds;
            var now = ThreadProcessorTime.Milliseconds();
            var spent = now - work;
            (worst, over) = (Math.Max(worst, stretch), over + (stretch > 50 ? 1 : 0));
            (busiest, busiestAt) = spent > busiest ? (spent, frames + 1) : (busiest, busiestAt);
            (totalWork, overWork) = (totalWork + spent, overWork + (spent > 50 ? 1 : 0));
            frames++;
            clock.Restart();
            work = now;
            return done();
        });
        Console.Error.WriteLine(
            $"{what}: {frames} frames, longest {worst:0.0} ms, {over} over 50 ms; main thread's processor time a frame: longest {busiest:0.0} ms (frame {busiestAt}), " +
            $"mean {totalWork / Math.Max(1, frames):0.00} ms, {overWork} over 50 ms; {GC.CollectionCount(2) - collections} full collections pausing {(GC.GetTotalPauseDuration() - paused).TotalMilliseconds:0.0} ms");
        return frames;
    }

    public static IReadOnlyList<IReadOnlyList<string>> Loadout(BotSettings bot) => [.. bot.GetLoadout().Select(list => (IReadOnlyList<string>)list)];

    private sealed record Profile(bool RightHanded, IReadOnlyList<IReadOnlyList<string>> ActiveLoadout) : IDressingProfile
    {
        public bool HeadbandVisible => true;
    }
}
