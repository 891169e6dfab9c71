using System.CommandLine;
using Velmora.Desktop.Startup;
using Velmora.Lab.Bench;
using Velmora.Lab.Courts;
using Velmora.Lab.Shots;

var seed = new Option<int>("--seed") { Description = "Makes a run repeatable.", DefaultValueFactory = _ => 1, Recursive = true };
var size = new Option<WindowExtent>("--size")
{
    Description = "The window's size in pixels.",
    HelpName = "WxH",
    DefaultValueFactory = _ => WindowExtent.Default,
    CustomParser = result =>
    {
        var parsed = WindowExtent.Parse(result.Tokens.Count > 0 ? result.Tokens[0].Value : "", out var error);
        if (error is not null)
            result.AddError(error);
        return parsed ?? WindowExtent.Default;
    },
};

var folder = new Argument<string>("DIR") { Description = "Where the pictures go." };
var language = new Option<int>("--language") { Description = "The language to show, 0 to 6.", DefaultValueFactory = _ => 0 };
language.Validators.Add(result =>
{
    if (result.GetValueOrDefault<int>() is < 0 or > 6)
        result.AddError("The language is a number from 0 to 6.");
});
var only = new Option<string?>("--only") { Description = "Only the subject of this name.", HelpName = "NAME" };
var shots = new Command("shots", "One picture of each screen, dialog and court, and a contact sheet.") { folder, language, size, only };
shots.SetAction(result => ShotsCommand.Run(
    result.GetRequiredValue(folder), result.GetValue(language), result.GetValue(size), result.GetValue(only), result.GetValue(seed)));

var benchOnly = new Option<string?>("--only") { Description = "Only the subjects whose names start with this.", HelpName = "NAME" };
var bench = new Command("bench", "Times real frames of each subject.") { size, benchOnly };
bench.SetAction(result => BenchCommand.Run(result.GetValue(size), result.GetValue(benchOnly), result.GetValue(seed)));

var soundsFolder = new Argument<string>("DIR") { Description = "Where the WAV files go." };
var sounds = new Command("sounds", "The match's sounds through the game's mixer, as WAV files to hear and measure.") { soundsFolder };
sounds.SetAction(result => SoundsCommand.Run(result.GetRequiredValue(soundsFolder)));

var root = new RootCommand("Velmora's lab: pictures and timings of the game.") { seed, shots, bench, sounds };
try
{
    return root.Parse(args).Invoke();
}
catch (StartupFailure failure)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}
