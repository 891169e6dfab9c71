using Velmora.Game.State.Records;

namespace Velmora.Game.State.Career;

/// <summary>Orders the season's rows by trophies, equal trophies keeping their order, and numbers them from 0.</summary>
public static class Ranking
{
    /// <param name="resetReference">Whether each row's rank before this update becomes its reference for the shift.</param>
    public static void Update(DataFormula.State state, bool resetReference)
    {
        var season = state.GetActiveSeason();
        var ordered = season.bots.OrderByDescending(static row => row.trophies).ToList();
        season.bots.Clear();
        season.bots.AddRange(ordered);
        for (var position = 0; position < ordered.Count; position++)
        {
            var row = ordered[position];
            if (resetReference)
                row.preMatchRank = row.rank;
            row.rank = position;
            if (row.IsPlayer)
                state.rank = position;
        }
    }
}
