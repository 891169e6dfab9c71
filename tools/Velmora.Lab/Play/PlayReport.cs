using System.Numerics;
using System.Text.Json.Nodes;

namespace Velmora.Lab.Play;

/// <summary>A photograph to take: its name, and where the ball was drawn, in window pixels from the top left, when it is a contact.</summary>
internal sealed record Contact(string Name, Vector2? Ball);

/// <summary>What the played match came to, and the photographs taken of it.</summary>
internal sealed class PlayReport(string folder)
{
    private readonly List<(string File, Vector2? Ball)> photos = [];
    private readonly List<float>[] reaches = [[], []];

    public (int User, int Opponent)? Score { get; set; }

    public int UserContacts { get; set; }

    public int OpponentContacts { get; set; }

    public int UserServes { get; set; }

    public int Strokes { get; set; }

    public string? Failure { get; set; }

    public IReadOnlyList<(string File, Vector2? Ball)> Photos => photos;

    /// <summary>Notes how far from the hitter's strings the ball was at a contact, in metres.</summary>
    public void Reach(bool byUser, float metres) => reaches[byUser ? 0 : 1].Add(metres);

    public void Photograph(XDisplay display, Contact contact)
    {
        var file = Path.Combine(folder, $"{photos.Count:00}-{contact.Name}.png");
        display.Photograph(file);
        photos.Add((file, contact.Ball));
    }

    public JsonObject ToJson(int errors) => new()
    {
        ["played"] = Score is not null,
        ["userScore"] = Score?.User,
        ["opponentScore"] = Score?.Opponent,
        ["userContacts"] = UserContacts,
        ["opponentContacts"] = OpponentContacts,
        ["userServes"] = UserServes,
        ["strokes"] = Strokes,
        ["photos"] = photos.Count,
        ["userStringsToBallMeanM"] = Mean(reaches[0]),
        ["userStringsToBallMaxM"] = Max(reaches[0]),
        ["opponentStringsToBallMeanM"] = Mean(reaches[1]),
        ["opponentStringsToBallMaxM"] = Max(reaches[1]),
        ["errors"] = errors,
        ["failure"] = Failure,
    };

    private static double? Mean(List<float> values) => values.Count > 0 ? Math.Round(values.Average(), 2) : null;

    private static double? Max(List<float> values) => values.Count > 0 ? Math.Round(values.Max(), 2) : null;
}
