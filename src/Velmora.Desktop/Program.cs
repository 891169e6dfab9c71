/*
 * Parses the arguments, prints any error, then exits with the parser's code or runs the game.
 */
using Velmora.Desktop;
using Velmora.Desktop.Startup;

var launch = LaunchCommand.Parse(args, Console.Out);
if (launch.Error is not null)
    await Console.Error.WriteLineAsync(launch.Error);
if (launch.Options is null)
    return launch.ExitCode;

return DesktopGame.Run(launch.Options);
