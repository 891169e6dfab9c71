using System.Text.Json.Nodes;

namespace Velmora.Desktop.Tests.Lab;

/// <summary>The lab's sitting of matches in one process plays each to its result and reads the resident set after it.</summary>
public sealed class MemoryBenchTests
{
    [Fact]
    public void Memory_plays_the_matches_asked_to_their_end_and_reports_the_resident_set()
    {
        using var lab = RealProgram.Start(["memory", "--matches", "2", "--size", "640x360"], assembly: "Velmora.Lab.dll");
        var (exitCode, errors) = lab.WaitForExit(TimeSpan.FromMinutes(4));

        Assert.True(exitCode == 0, errors);
        Assert.Equal(2, errors.Split('\n').Count(line => line.StartsWith("match ", StringComparison.Ordinal) && line.Contains("resident", StringComparison.Ordinal)));
        var report = JsonNode.Parse(Assert.Single(lab.Output().Split('\n', StringSplitOptions.RemoveEmptyEntries)))!;
        Assert.Equal(2, (int)report["matches"]!);
        Assert.InRange((double)report["rssMb"]!, 50, 4000);
    }
}
