/*
 * Runs the lab program as a separate process and judges it by its exit code, its error text, its
 * one line of JSON and the PNG files it leaves in a temporary folder. One test covers a full run,
 * the other a subject name that does not exist.
 */
using System.Text.Json.Nodes;
using SkiaSharp;

namespace Velmora.Desktop.Tests.Lab;

/// <summary>The lab's pictures come from real GL frames in a window that no display shows.</summary>
public sealed class ShotsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each has its own folder, and Dispose removes it
    /// with the pictures.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velmora-shots-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void Shots_pictures_every_subject_at_the_size_asked_and_reports_in_one_line_of_json()
    {
        using var lab = RealProgram.Start(["shots", folder.FullName, "--size", "960x540"], assembly: "Velmora.Lab.dll");

        // Every screen, dialog and court of the game: some minutes while the other tests share the cores.
        var (exitCode, errors) = lab.WaitForExit(TimeSpan.FromMinutes(6));

        // Checked first, with the program's error text as the message, so a crash explains itself
        // before the report is parsed.
        Assert.True(exitCode == 0, errors);
        var report = JsonNode.Parse(Assert.Single(lab.Output().Split('\n', StringSplitOptions.RemoveEmptyEntries)))!;
        // The contact sheet is left out because it counts neither as a shot nor as a picture of
        // the asked size.
        var pictures = folder.GetFiles("*.png").Where(file => file.Name != "contact-sheet.png").ToArray();
        Assert.Equal(pictures.Length, (int)report["shots"]!);
        Assert.All(pictures, file => Assert.Equal((960, 540), SizeOf(file)));
        Assert.Empty(report["clippedLabels"]!.AsArray());
        Assert.Empty(report["cutLabels"]!.AsArray());
        foreach (var name in new[] { "GalleryScene", "CareerScreen", "FigureScene", "contact-sheet" })
        {
            using var picture = SKBitmap.Decode(Path.Combine(folder.FullName, name + ".png"));
            Assert.True(Colours(picture) > 50, $"{name} is nearly one flat colour");
        }
    }

    private static (int, int) SizeOf(FileInfo file)
    {
        using var codec = SKCodec.Create(file.FullName);
        return (codec.Info.Width, codec.Info.Height);
    }

    [Fact]
    public void An_unknown_subject_is_refused()
    {
        using var lab = RealProgram.Start(["shots", folder.FullName, "--only", "NoSuchScreen"], assembly: "Velmora.Lab.dll");
        var (exitCode, errors) = lab.WaitForExit();

        Assert.NotEqual(0, exitCode);
        Assert.Contains("There is no subject named NoSuchScreen", errors);
    }

    /// <summary>
    /// Looks at every seventh pixel each way, which for 960 by 540 is 138 by 78 samples, enough to
    /// tell a drawn scene from a flat fill.
    /// </summary>
    private static int Colours(SKBitmap picture)
    {
        var seen = new HashSet<SKColor>();
        for (var y = 0; y < picture.Height; y += 7)
        {
            for (var x = 0; x < picture.Width; x += 7)
                seen.Add(picture.GetPixel(x, y));
        }

        return seen.Count;
    }
}
