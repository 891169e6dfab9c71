using System.Text.Json.Nodes;

namespace Velmora.Lab.Monkey;

/// <summary>What a monkey run did and found.</summary>
public sealed class MonkeyReport
{
    /// <summary>How many findings of each kind are told in full; the rest are only counted.</summary>
    private const int ToldInFull = 20;

    public int Seed { get; init; }

    public int Actions { get; set; }

    public double Seconds { get; set; }

    public int Errors { get; private set; }

    public int Stalls { get; private set; }

    public int NegativeBalances { get; private set; }

    /// <summary>Sittings whose save did not read back whole, or held other balances than the game had when it closed.</summary>
    public int SaveProblems { get; private set; }

    public int Restarts { get; set; }

    /// <summary>Lessons, matches and trainings on court that reached their result, rather than being left or cut off.</summary>
    public int PlayedToTheEnd { get; set; }

    public SortedDictionary<string, int> ActionsByKind { get; } = new(StringComparer.Ordinal);

    public SortedDictionary<string, int> Screens { get; } = new(StringComparer.Ordinal);

    /// <summary>Each finding as it was seen: its kind, the action's number, the screen and what went wrong.</summary>
    public List<string> Findings { get; } = [];

    public bool Clean => Errors == 0 && Stalls == 0 && NegativeBalances == 0 && SaveProblems == 0;

    public void Count(MonkeyAction action) => Bump(ActionsByKind, action.ToString());

    public void Visit(string screen) => Bump(Screens, screen);

    public void Error(int action, string screen, string what) => Tell(Errors++, "error", action, screen, what);

    public void Stall(int action, string screen, string what) => Tell(Stalls++, "stall", action, screen, what);

    public void NegativeBalance(int action, string screen, string what) => Tell(NegativeBalances++, "negative balance", action, screen, what);

    public void SaveProblem(int action, string what) => Tell(SaveProblems++, "save problem", action, "closing", what);

    public JsonObject ToJson()
    {
        var byKind = new JsonObject();
        foreach (var (kind, count) in ActionsByKind)
            byKind[kind] = count;
        var screens = new JsonObject();
        foreach (var (screen, count) in Screens)
            screens[screen] = count;
        return new JsonObject
        {
            ["seed"] = Seed,
            ["actions"] = Actions,
            ["actionsPerSecond"] = Math.Round(Actions / Math.Max(Seconds, 1e-3), 1),
            ["errors"] = Errors,
            ["stalls"] = Stalls,
            ["negativeBalances"] = NegativeBalances,
            ["saveProblems"] = SaveProblems,
            ["restarts"] = Restarts,
            ["playedToTheEnd"] = PlayedToTheEnd,
            ["actionsByKind"] = byKind,
            ["screens"] = screens,
        };
    }

    private void Tell(int before, string kind, int action, string screen, string what)
    {
        if (before < ToldInFull)
            Findings.Add($"{kind} at action {action} on {screen}: {what}");
    }

    private static void Bump(SortedDictionary<string, int> counts, string key) =>
        counts[key] = counts.GetValueOrDefault(key) + 1;
}
