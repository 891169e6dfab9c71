/*
 * Runs the chosen subjects one after another, each in a new HeadlessHost but all drawn on one
 * shared offscreen screen. For each, the host steps frames until Build is done, runs on to settle,
 * and the drawn frame is saved as a PNG and its labels audited. The contact sheet and a JSON
 * summary on standard output follow, while progress and errors go to the error stream.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using SkiaSharp;
using Velmora.Desktop.Startup;
using Velmora.Driver;
using Velmora.Engine;

namespace Velmora.Lab.Shots;

/// <summary>One picture of each subject after it has settled, and a contact sheet of them all.</summary>
internal static class ShotsCommand
{
    private const double SettleSeconds = 1;

    /// <summary>The device each language's pictures are taken on: a player's own country sets the decimal sign of a price.</summary>
    private static readonly string[] DeviceCultures = ["en-GB", "fr-FR", "de-DE", "it-IT", "pt-PT", "ru-RU", "es-ES"];

    /// <summary>
    /// Returns 0 when all went well, 1 when a subject failed or logged an error, and 2 when no
    /// subject matches, before any folder is made.
    /// </summary>
    public static int Run(string folder, int language, WindowExtent size, string? only, int seed)
    {
        var subjects = ShotSubjects.All.Where(subject => only is null || subject.Name == only).ToList();
        if (subjects.Count == 0)
        {
            Console.Error.WriteLine($"There is no subject named {only}; there are {string.Join(", ", ShotSubjects.All.Select(subject => subject.Name))}.");
            return 2;
        }

        // The language index picks the culture by position, 2 giving de-DE, so the array must keep
        // the order of the languages.
        var device = CultureInfo.GetCultureInfo(DeviceCultures[language]);
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = device;
        Directory.CreateDirectory(folder);
        var clipped = new JsonArray();
        var cut = new JsonArray();
        var missing = new JsonArray();
        var pictures = new List<(string Name, string Path)>();
        var failed = false;
        using var screen = OffscreenScreen.Open(size);
        foreach (var subject in subjects)
        {
            Console.Error.WriteLine($"shot {subject.Name}");
            using var host = new HeadlessHost(new StageOptions { Seed = seed, WindowSize = new(size.Width, size.Height) });
            host.Stage.Strings.Language = language;
            try
            {
                var frame = host.Await(subject.Build(screen.ContextFor(host.Stage, language)));
                host.Run(SettleSeconds);
                screen.Draw(frame);
                var path = Path.Combine(folder, subject.Name + ".png");
                using (var image = screen.Renderer.Snapshot())
                    Save(image, path);
                // Added only after the save, so the contact sheet never looks for a picture that
                // was not written.
                pictures.Add((subject.Name, path));
                foreach (var label in TextAudit.ClippedLabels(host.Stage.Widgets))
                    clipped.Add($"{subject.Name}: {label}");
                foreach (var label in TextAudit.CutLabels(host.Stage.Widgets))
                    cut.Add($"{subject.Name}: {label}");
                foreach (var key in TextAudit.MissingShown(host.Stage.Widgets))
                    missing.Add($"{subject.Name}: {key}");
            }
            catch (DriverException exception)
            {
                // A DriverException costs only this subject and the run goes on; other exceptions
                // end it.
                Console.Error.WriteLine($"{subject.Name}: {exception.Message}");
                failed = true;
            }

            // The |= operator does not short-circuit, so the errors are reported even when the
            // subject has already failed.
            failed |= LoggedErrors.Report(host, subject.Name);
        }

        // A key without a text in this language shows in English; the tables say which.
        using (var tables = new HeadlessHost())
        {
            foreach (var key in tables.Stage.Strings.Tables.MissingKeys(language))
                missing.Add(key);
        }

        ContactSheet.Write(pictures, Path.Combine(folder, "contact-sheet.png"));
        Console.WriteLine(new JsonObject { ["shots"] = pictures.Count, ["clippedLabels"] = clipped, ["cutLabels"] = cut, ["missingKeys"] = missing }.ToJsonString());
        return failed ? 1 : 0;
    }

    public static void Save(SKImage image, string path)
    {
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
