/*
 * Lets catalogue types that do not implement ISaved take part in a save, by giving SaveExchange a
 * factory and a function that names their keys. The same key lists serve both directions: a writer
 * takes the values from the fields and a reader puts them there. A bot's stats go back through the
 * public Stats method as a nested object.
 */
using Velmora.Game.State.Catalogue;

namespace Velmora.Game.State.Saving;

/// <summary>The keys of the catalogue's records that the save file carries: stats, and whole roster entries in a bracket.</summary>
public static class CatalogueRecords
{
    public static void Stats(this SaveExchange exchange, string key, ref StatsState? stats) =>
        exchange.Object(key, ref stats, static () => new StatsState(), ExchangeStats);

    public static void Bots(this SaveExchange exchange, string key, ref List<BotSettings>? bots) =>
        exchange.List(key, ref bots, static () => new BotSettings(), ExchangeBot);

    /// <summary>
    /// The field names are the saved keys, so renaming a field makes older saves miss it and leaves
    /// its empty value.
    /// </summary>
    private static void ExchangeStats(StatsState stats, SaveExchange exchange)
    {
        exchange.Int(nameof(stats.stamina), ref stats.stamina);
        exchange.Int(nameof(stats.forehand), ref stats.forehand);
        exchange.Int(nameof(stats.backhand), ref stats.backhand);
        exchange.Int(nameof(stats.speed), ref stats.speed);
        exchange.Int(nameof(stats.serve), ref stats.serve);
        exchange.Int(nameof(stats.volley), ref stats.volley);
    }

    private static void ExchangeBot(BotSettings bot, SaveExchange exchange)
    {
        // Text and list values can come back null, so nullable copies travel through the exchange.
        // They start from the bot's own values, which a missing key therefore keeps.
        string? uid = bot.uid, name = bot.name, surname = bot.surname, country = bot.country;
        List<string>? racket = bot.loadoutRacket, apparel = bot.loadoutApparel, face = bot.loadoutFace;
        StatsState? stats = bot.stats;
        exchange.Text(nameof(bot.uid), ref uid);
        exchange.Text(nameof(bot.name), ref name);
        exchange.Text(nameof(bot.surname), ref surname);
        exchange.Text(nameof(bot.country), ref country);
        exchange.Bool(nameof(bot.rightHanded), ref bot.rightHanded);
        exchange.Stats(nameof(bot.stats), ref stats);
        exchange.Texts(nameof(bot.loadoutRacket), ref racket);
        exchange.Texts(nameof(bot.loadoutApparel), ref apparel);
        exchange.Texts(nameof(bot.loadoutFace), ref face);
        exchange.Int(nameof(bot.initTrophies), ref bot.initTrophies);
        exchange.Bool(nameof(bot.shouldWin), ref bot.shouldWin);
        (bot.uid, bot.name, bot.surname, bot.country) = (uid ?? "", name ?? "", surname ?? "", country ?? "");
        (bot.loadoutRacket, bot.loadoutApparel, bot.loadoutFace) = (racket ?? [], apparel ?? [], face ?? []);
        // Explicit nulls end here as empty values; when writing, values that were not null are
        // simply put back.
        bot.stats = stats ?? new StatsState();
    }
}
