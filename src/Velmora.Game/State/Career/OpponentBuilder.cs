/*
 * Turns a round's stored opponent into the full character the match needs. Build looks the uid up
 * in the roster; when there is no usable uid or no such bot, Backup picks a substitute. Both paths
 * end in FromRoster, which joins roster identity with the round's standing. The backup lists and
 * the mended flag live as long as the builder, so later calls reuse them.
 */
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Records;
using Velmora.Game.State.Rules;

namespace Velmora.Game.State.Career;

/// <summary>The opponent of a round as the match gets them: who they are from the roster, where they stand from the round.</summary>
public sealed class OpponentBuilder
{
    private const int BackupOverallRange = 500;

    private List<BotSettings> availableBackupBots = [];
    private List<BotSettings> validBackupBots = [];
    private bool isDone;

    public DataFormula.CharacterState Build(DataCenter center, DataFormula.CharacterState? opponentState)
    {
        if (opponentState is { uid: { } uid } && !string.IsNullOrWhiteSpace(uid) && center.Settings.GetBot(uid) is { } bot)
            return FromRoster(bot, opponentState);
        // The substitute starts from a blank standing; nothing of the lost opponent's rank or
        // trophies carries over.
        return FromRoster(Backup(center), new DataFormula.CharacterState());
    }

    /// <summary>An older save lost this round's opponent: one of about the player's strength takes the place.</summary>
    private BotSettings Backup(DataCenter center)
    {
        var settings = center.Settings;
        if (availableBackupBots.Count == 0)
            availableBackupBots = settings.botSettings.OrderBy(static bot => bot.GetOverall()).ToList();
        if (validBackupBots.Count == 0)
        {
            // Both ends count: a player of overall 1200 gets bots from 1200 to 1700. A list that
            // isn't empty is kept, even if the player's overall changes afterwards.
            var overall = center.State.GetOverall(settings);
            validBackupBots = availableBackupBots.FindAll(bot =>
                bot.GetOverall() >= overall && bot.GetOverall() <= overall + BackupOverallRange);
        }

        var round = center.State.activeRound;
        // The list ascends by overall, so a later round never gets a weaker bot than an earlier
        // one.
        var bot = round < validBackupBots.Count ? validBackupBots[round] : null;
        if (bot is null || string.IsNullOrWhiteSpace(bot.uid))
        {
            center.Host.LogError($"No backup opponent of the player's strength for round {round}; taking one at random");
            bot = availableBackupBots[center.Random.Next(Math.Max(1, availableBackupBots.Count - 1))];
        }

        // The host hears of the mended save once per builder, however many rounds need a
        // substitute.
        if (!isDone)
        {
            center.Host.BrokenSaveMended();
            isDone = true;
        }

        return bot;
    }

    private static DataFormula.CharacterState FromRoster(BotSettings bot, DataFormula.CharacterState standing) => new()
    {
        uid = bot.uid,
        name = bot.name,
        surname = bot.surname,
        country = bot.country,
        rightHanded = bot.rightHanded,
        stats = bot.stats,
        overall = bot.GetOverall(),
        loadout = bot.GetLoadout(),
        rank = standing.rank,
        trophies = standing.trophies,
        aces = standing.aces,
        wins = standing.wins,
        losses = standing.losses,
        shift = standing.shift,
    };
}
