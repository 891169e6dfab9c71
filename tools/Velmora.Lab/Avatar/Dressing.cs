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

    /// <summary>Dresses both athletes and waits until each is rendered.</summary>
    public static async Task Dress(Athlete first, IReadOnlyList<IReadOnlyList<string>> firstLoadout, bool firstRightHanded, Athlete second, IReadOnlyList<IReadOnlyList<string>> secondLoadout, bool secondRightHanded)
    {
        var registry = new CustomizationManager(Assets, NullLogger.Instance);
        var builder = new PlayerBuilder(registry, Content.Settings, new Profile(firstRightHanded, firstLoadout), first, second);

        // The longest stretch between two frames while dressing: the frame the dressing costs, drawing aside.
        var clock = Stopwatch.StartNew();
        var (frames, worst) = (0, 0.0);
        builder.Initialize(secondLoadout);
        builder.UpdateOpponentModel(secondRightHanded);
        await Velmora.Engine.Timing.Delay.Until(() =>
        {
            worst = Math.Max(worst, clock.Elapsed.TotalMilliseconds);
            frames++;
            clock.Restart();
            return builder.IsPlayerCustomized() && builder.IsOpponentCustomized();
        });
        Console.Error.WriteLine($"dressing two athletes: {frames} frames, longest {worst:0.0} ms");
    }

    public static IReadOnlyList<IReadOnlyList<string>> Loadout(BotSettings bot) => [.. bot.GetLoadout().Select(list => (IReadOnlyList<string>)list)];

    private sealed record Profile(bool RightHanded, IReadOnlyList<IReadOnlyList<string>> ActiveLoadout) : IDressingProfile
    {
        public bool HeadbandVisible => true;
    }
}
