/*
 * Builds the lab's command line and hands each command's parsed values to a Run method in another
 * class. Options and arguments are objects shared by reference: a command lists the ones it
 * accepts, and its action reads them back through the same objects, so both places must change
 * together. Values are checked while parsing, and an action runs only when parsing found no error.
 * The number that an action returns becomes the process's exit code.
 */
using System.CommandLine;
using Velmora.Desktop.Startup;
using Velmora.Driver.Tennis;
using Velmora.Lab.Bench;
using Velmora.Lab.Career;
using Velmora.Lab.Courts;
using Velmora.Lab.Monkey;
using Velmora.Lab.Play;
using Velmora.Lab.Rally;
using Velmora.Lab.Shots;

// Recursive lets the option follow the name of any command below the root, so the commands need
// not list it. The logo and sounds commands accept it too, but their actions do not read it.
var seed = new Option<int>("--seed") { Description = "Makes a run repeatable.", DefaultValueFactory = _ => 1, Recursive = true };
var size = new Option<WindowExtent>("--size")
{
    Description = "The window's size in pixels.",
    HelpName = "WxH",
    DefaultValueFactory = _ => WindowExtent.Default,
    CustomParser = result =>
    {
        var parsed = WindowExtent.Parse(result.Tokens.Count > 0 ? result.Tokens[0].Value : "", out var error);
        // An error added to the result fails the parse, so the command's action does not run. The
        // default returned below then only gives the parser a value to hold; no window opens at
        // that size because of a mistyped one.
        if (error is not null)
            result.AddError(error);
        return parsed ?? WindowExtent.Default;
    },
};

var folder = new Argument<string>("DIR") { Description = "Where the pictures go." };
var language = new Option<int>("--language") { Description = "The language to show, 0 to 6.", DefaultValueFactory = _ => 0 };
language.Validators.Add(result =>
{
    // Both ends are allowed: 0 and 6 pass, while -1 and 7 add an error.
    if (result.GetValueOrDefault<int>() is < 0 or > 6)
        result.AddError("The language is a number from 0 to 6.");
});
var only = new Option<string?>("--only") { Description = "Only the subject of this name.", HelpName = "NAME" };
var shots = new Command("shots", "One picture of each screen, dialog and court, and a contact sheet.") { folder, language, size, only };
shots.SetAction(result => ShotsCommand.Run(
    result.GetRequiredValue(folder), result.GetValue(language), result.GetValue(size), result.GetValue(only), result.GetValue(seed)));

// Spelled like the option of shots but a separate object, because it means something else: shots
// takes one subject's name, bench the start of several. Each action has to read its own object, as
// the other one does not belong to its command.
var benchOnly = new Option<string?>("--only") { Description = "Only the subjects whose names start with this.", HelpName = "NAME" };
var bench = new Command("bench", "Times real frames of each subject.") { size, benchOnly };
bench.SetAction(result => BenchCommand.Run(result.GetValue(size), result.GetValue(benchOnly), result.GetValue(seed)));

var logo = new Command("logo", "Starts the program on an empty data folder in a window no display shows and tells, in milliseconds, how long after the process started its logo was shown.") { size };
logo.SetAction(result => LogoProbe.Run(result.GetValue(size)));

var matches = new Option<int>("--matches") { Description = "How many matches to play.", DefaultValueFactory = _ => 200 };
var skill = new Option<string>("--skill") { Description = "The lab player's skill: novice, good or expert.", DefaultValueFactory = _ => "good" };
// Any other word is refused while parsing, which is what the rally action relies on when it looks
// the skill up by name.
skill.AcceptOnlyFromAmong("novice", "good", "expert");
var gap = new Option<int>("--gap") { Description = "How many overall points stronger the opponent is.", DefaultValueFactory = _ => 0 };
var fps = new Option<int>("--fps") { Description = "Frames a second of the simulated play.", DefaultValueFactory = _ => 60 };
fps.Validators.Add(result =>
{
    // The limits themselves are allowed: 10 and 500 pass, 9 and 501 add an error.
    if (result.GetValueOrDefault<int>() is < 10 or > 500)
        result.AddError("The frame rate is a number from 10 to 500.");
});
var leftHanded = new Option<bool>("--left-handed") { Description = "The lab player plays left-handed." };
var master = new Option<bool>("--master") { Description = "Play a master tour, where the computer plays at full strength, not the first tour." };
var rally = new Command("rally", "Whole matches headless, with figures of how the tennis plays.") { matches, skill, gap, fps, leftHanded, master };
// The null-forgiving mark after Named rests on the list of accepted names above. A name added to
// that list must also be known to RallySkill.Named, or a null skill would reach the run.
rally.SetAction(result => RallyCommand.Run(
    result.GetValue(matches), RallySkill.Named(result.GetRequiredValue(skill))!, result.GetValue(gap), result.GetValue(fps),
    result.GetValue(leftHanded), result.GetValue(master), result.GetValue(seed)));

// A second option spelled --matches, with a default of 50 where rally has 200. The two never meet,
// as they belong to different commands.
var sitting = new Option<int>("--matches") { Description = "How many matches to play in one sitting.", DefaultValueFactory = _ => 50 };
var memory = new Command("memory", "Match after match in the full stadium in one process, with the resident set after each.") { sitting, size };
memory.SetAction(result => MemoryBench.Run(result.GetValue(sitting), result.GetValue(size), result.GetValue(seed)));

var soundsFolder = new Argument<string>("DIR") { Description = "Where the WAV files go." };
var sounds = new Command("sounds", "The match's sounds through the game's mixer, as WAV files to hear and measure.") { soundsFolder };
sounds.SetAction(result => SoundsCommand.Run(result.GetRequiredValue(soundsFolder)));

var photos = new Argument<string>("DIR") { Description = "Where the photographs go." };
// Defaults to expert, unlike the skill options of rally and career, which default to good.
var pilot = new Option<string>("--skill") { Description = "The pilot's skill: novice, good or expert.", DefaultValueFactory = _ => "expert" };
pilot.AcceptOnlyFromAmong("novice", "good", "expert");
var play = new Command("play", "A whole match in the real window on an X display, played by X pointer swipes from a prepared save.")
{
    photos, size, pilot,
};
// Single throws unless exactly one entry of TennisSkill.All bears the name, so the accepted names
// above and the names in that list must stay the same, letter for letter.
play.SetAction(result => PlayCommand.Run(
    result.GetRequiredValue(photos), result.GetValue(size), TennisSkill.All.Single(s => s.Name == result.GetRequiredValue(pilot)), result.GetValue(seed)));

var actions = new Option<int>("--actions") { Description = "How many random actions to take.", DefaultValueFactory = _ => 10_000 };
var returning = new Option<bool>("--returning") { Description = "Start from a player past start-up and the onboardings, not from an empty folder." };
var keep = new Option<string?>("--keep") { Description = "Play in this data folder and leave it behind.", HelpName = "DIR" };
var monkey = new Command("monkey", "Random play from an empty data folder, checked after every action.") { actions, returning, keep };
monkey.SetAction(result => MonkeyCommand.Run(result.GetValue(actions), result.GetValue(seed), result.GetValue(returning), result.GetValue(keep)));

var seasons = new Option<int>("--seasons") { Description = "How many seasons to play.", DefaultValueFactory = _ => 3 };
var careerSkill = new Option<string>("--skill") { Description = "The player's skill: novice, good or expert.", DefaultValueFactory = _ => "good" };
careerSkill.AcceptOnlyFromAmong("novice", "good", "expert");
var weeks = new Option<int>("--weeks") { Description = "Stop after so many weeks, 0 for no limit.", DefaultValueFactory = _ => 0 };
var careerKeep = new Option<string?>("--keep") { Description = "Play in this data folder and leave it behind.", HelpName = "DIR" };
var career = new Command("career", "Seasons of the real game headless, in sittings, as a player who never pays.") { seasons, careerSkill, weeks, careerKeep };
// The skill goes on as plain text here, whereas rally and play turn it into a skill object first.
career.SetAction(result => CareerCommand.Run(
    result.GetValue(seasons), result.GetValue(seed), result.GetRequiredValue(careerSkill), result.GetValue(weeks), result.GetValue(careerKeep)));

// A command can be reached only if it is listed here; building it and setting its action is not
// enough.
var root = new RootCommand("Velmora's lab: pictures and timings of the game.") { seed, shots, bench, logo, memory, sounds, rally, play, monkey, career };
try
{
    // On a parse error Invoke prints the message and help and returns a non-zero code without
    // running an action.
    return root.Parse(args).Invoke();
}
catch (StartupFailure failure)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}
