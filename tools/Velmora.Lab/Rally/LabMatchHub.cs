using Velmora.Game.Avatar.Rigging;
using Velmora.Game.Match.Flow;
using Velmora.Game.State.Cache;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Career;
using Velmora.Game.State.Records;

namespace Velmora.Lab.Rally;

/// <summary>A prepared save for the lab's matches: a career match between a player of the skill's stats and an opponent stronger
/// by the gap.</summary>
internal sealed class LabMatchHub : IMatchHub
{
    /// <param name="fullStrength">Play the season's first master tour, where the computer plays at full strength, instead of the
    /// first beginner tour, where it is held back.</param>
    public LabMatchHub(MasterSettings settings, RallySkill skill, int gap, bool leftHanded, bool fullStrength = false)
    {
        Settings = settings;
        State = new DataFormula.State { surname = "Player", rightHanded = !leftHanded };
        var weeks = settings.GetSeasonWeeks();
        var week = fullStrength ? weeks.FindIndex(w => w.GetItems<TourItem>().Exists(t => t.type == TourEnum.MASTER)) : 0;
        Tour = weeks[week].GetItems<TourItem>().Find(t => !fullStrength || t.type == TourEnum.MASTER)!;
        State.activeWeek = weeks[week].uid;
        var own = new StatsState(skill.Stat, skill.Stat, skill.Stat, skill.Stat, skill.Stat, skill.Stat);
        var rival = Spread(skill.Stat, gap);
        Config = new GameConfig();
        Config.SetInput(
            new DataFormula.CharacterBaseState(null, "Lab", "Player", "GB", !leftHanded, own),
            new DataFormula.CharacterBaseState("lab-rival", "Rival", "Player", "FR", true, rival),
            Tour.GetActivePlace(), week, Tour.uid, Tour.matches, 0, Tour.matchPoints);
    }

    public TourItem Tour { get; }

    public GameConfig? Config { get; }

    public bool FirstStart => false;

    public bool TestersMode { get; init; }

    public bool SoundAllowed => false;

    public MasterSettings Settings { get; }

    public DataFormula.State State { get; }

    public int matchNum { get; set; } = -1;

    public bool showInterstitial { get; set; }

    public bool showRateUs { get; set; }

    public string Translate(string key) => key;

    public void SetMatchAnalyticsData(string matchId, int matchesCount, int overallOpponent, bool retry, int result)
    {
    }

    /// <summary>Dressed characters for a pictured match (see <see cref="LabAthletes"/>); without them the match makes its own
    /// plain ones, which is all a headless rally needs.</summary>
    public (Athlete Player, Athlete Opponent)? Models { get; init; }

    public (Athlete Player, Athlete Opponent)? BorrowModels() => Models;

    public void ReturnModels(Athlete player, Athlete opponent)
    {
    }

    public void Attach(GameController match)
    {
    }

    public void Detach(GameController match)
    {
    }

    /// <summary>Six stats that sum to six times <paramref name="stat"/> plus <paramref name="gap"/>, as evenly as whole numbers allow.</summary>
    private static StatsState Spread(int stat, int gap)
    {
        var stats = new int[6];
        for (var i = 0; i < 6; i++)
            stats[i] = Math.Max(0, stat + (gap / 6) + (i < Math.Abs(gap % 6) ? Math.Sign(gap) : 0));
        return new StatsState(stats[0], stats[1], stats[2], stats[3], stats[4], stats[5]);
    }
}
