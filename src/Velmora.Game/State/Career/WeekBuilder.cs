using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Career;
using Velmora.Game.State.Records;
using Velmora.Game.State.Rules;

namespace Velmora.Game.State.Career;

/// <summary>Building a week: each tour's field, the player's would-be opponents along its curve, and its first round.</summary>
/// <remarks>Within a week every computer player plays in one tour at most, so the tours share one pool.</remarks>
public static class WeekBuilder
{
    /// <summary>The week the content starts with; its brackets are built once and never released in the first season.</summary>
    public const string FirstWeekUid = "DJ079WeyoE";

    public static void Assign(DataCenter center, DataFormula.State state)
    {
        if (string.IsNullOrWhiteSpace(state.activeWeek))
            return;
        var settings = center.Settings;
        var keepFirstWeek = state.activeWeek == FirstWeekUid && center.State.activeSeason == 0;
        var season = state.GetActiveSeason();
        if (!keepFirstWeek)
            ClearBracket(state, season);

        var pool = settings.botSettings.OrderBy(static bot => bot.GetOverall()).ToList();
        var week = settings.GetSeasonWeeks()[state.GetActiveWeekIndex(settings)];
        foreach (var tour in week.GetItems<TourItem>())
        {
            var record = season.tours[tour.uid];
            if (!keepFirstWeek)
                record.ClearBracket();
            if (!AssignTour(center, state, season, tour, record, pool))
                return;
        }
    }

    /// <summary>The points along a tour's curve at which its opponents are chosen, one per round.</summary>
    public static float[] MatchesOnCurve(int matches)
    {
        if (matches < 2)
            return [0];
        var points = new float[matches];
        for (var i = 0; i < matches; i++)
            points[i] = i / (float)(matches - 1);
        return points;
    }

    /// <summary>The candidate whose overall is nearest the target; a tie goes to the later one.</summary>
    public static int Nearest(List<BotSettings> candidates, float target)
    {
        var best = -1;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < candidates.Count; i++)
        {
            var distance = MathF.Abs(candidates[i].GetOverall() - target);
            if (distance <= bestDistance)
                (best, bestDistance) = (i, distance);
        }

        return best;
    }

    /// <summary>Releases last week's favourites.</summary>
    private static void ClearBracket(DataFormula.State state, DataFormula.SeasonState season)
    {
        foreach (var uid in state.botsInBracket ?? [])
        {
            if (season.GetBotOpponent(uid) is { } row)
                row.shouldWin = false;
        }

        state.botsInBracket?.Clear();
    }

    private static bool AssignTour(DataCenter center, DataFormula.State state, DataFormula.SeasonState season, TourItem tour,
        DataFormula.TourState record, List<BotSettings> pool)
    {
        var players = tour.GetPlayersCount();
        var field = Field(center, tour, pool, players);
        var candidates = field
            .Select(bot => (Bot: bot, Key: center.Random.Next()))
            .OrderBy(static pick => pick.Key)
            .Take(players)
            .Select(static pick => pick.Bot)
            .OrderBy(static bot => bot.GetOverall())
            .ToList();

        var bracket = new List<BotSettings>();
        foreach (var point in MatchesOnCurve(tour.matches))
        {
            if (candidates.Count == 0)
                break;
            var curve = Math.Clamp(tour.customCurve.Evaluate(point), 0, 1);
            var target = curve * (tour.maxBotOverall - tour.minBotOverall) + tour.minBotOverall;
            var chosen = candidates[Nearest(candidates, target)];
            season.GetBotOpponent(chosen.uid)!.shouldWin = true;
            record.botsBracketList.Add(chosen);
            (state.botsInBracket ??= []).Add(chosen.uid);
            pool.Remove(chosen);
            candidates.Remove(chosen);
            bracket.Add(chosen);
        }

        if (candidates.Count + bracket.Count < players)
        {
            center.Host.ReportFault("Not enough bots configured!", fatal: true);
            return false;
        }

        var pairs = new List<string[]>(players / 2);
        foreach (var bot in bracket)
        {
            var rival = candidates[0];
            candidates.RemoveAt(0);
            pool.Remove(rival);
            pairs.Add([bot.uid, rival.uid]);
        }

        for (var i = 0; i + 1 < candidates.Count; i += 2)
        {
            pool.Remove(candidates[i]);
            pool.Remove(candidates[i + 1]);
            pairs.Add([candidates[i].uid, candidates[i + 1].uid]);
        }

        // The first favourite is the player's first opponent, so it plays no fixed result.
        var opponent = bracket[0];
        var row = season.GetBotOpponent(opponent.uid)!;
        row.shouldWin = false;
        record.botsBracketList.Remove(opponent);
        state.RemoveBotFromBracket(opponent);
        record.rounds.Add(new DataFormula.RoundState(pairs, row));
        return true;
    }

    /// <summary>The bots inside the tour's band; when too few, the weakest of the rest fill it up.</summary>
    private static List<BotSettings> Field(DataCenter center, TourItem tour, List<BotSettings> pool, int players)
    {
        var field = pool.FindAll(bot => bot.GetOverall() >= tour.minBotOverall && bot.GetOverall() <= tour.maxBotOverall);
        if (field.Count >= players)
            return field;

        center.Host.LogError(
            $"Not enough valid bots : {field.Count} while expecting {players} bots for tour {tour.label} - {tour.type}");
        foreach (var bot in pool)
        {
            if (field.Count >= players)
                break;
            if (bot.GetOverall() < tour.minBotOverall || bot.GetOverall() > tour.maxBotOverall)
                field.Add(bot);
        }

        return field;
    }
}
