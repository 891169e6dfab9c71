using System.Numerics;
using System.Text.Json.Nodes;
using Velmora.Engine.Scenes;
using Velmora.Game.Avatar.Clips;
using Velmora.Game.Match.Flight;
using Velmora.Game.Match.Flow;
using Velmora.Game.Match.Player;

namespace Velmora.Lab.Rally;

/// <summary>How far the ball is from the middle of the hitter's strings at each contact, by side and by kind of shot: a racket
/// that is seen to meet the ball needs a few centimetres, while the game accepts up to 2.5 m.</summary>
/// <remarks>One counter serves a whole run; <see cref="Watch"/> adds it to each match.</remarks>
internal sealed class ContactGaps
{
    private readonly Dictionary<string, List<float>>[] gaps = [[], []];

    /// <summary>Watches the launches of one match.</summary>
    public Node Watch(GameController match) => new Watcher(this, match);

    public JsonObject ToJson()
    {
        var result = new JsonObject();
        string[] sides = ["user", "computer"];
        for (var side = 0; side < 2; side++)
        {
            var kinds = new JsonObject { ["all"] = Figures([.. gaps[side].Where(k => k.Key != Serve).SelectMany(k => k.Value)]) };
            foreach (var (kind, list) in gaps[side].OrderBy(k => k.Key, StringComparer.Ordinal))
                kinds[kind] = Figures(list);
            result[sides[side]] = kinds;
        }

        return result;
    }

    private const string Serve = "serve";

    private void Add(bool byUser, string kind, float gap)
    {
        var byKind = gaps[byUser ? 0 : 1];
        if (!byKind.TryGetValue(kind, out var list))
            byKind[kind] = list = [];
        list.Add(gap);
    }

    /// <summary>The kind of a rally shot: its swing and the height class it was chosen for; a volley counts apart.</summary>
    private static string KindOf(PlayerController hitter)
    {
        if (hitter.returningVolley)
            return "volley";
        var swing = StrokeTiming.Swings.FirstOrDefault(s => s.Id == hitter.shotAnim?.animID)?.Name ?? $"state {hitter.shotAnim?.animID}";
        return swing switch
        {
            "Smash" or "Forehand reach" or "Backhand reach" => swing.ToLowerInvariant(),
            _ => $"{swing.ToLowerInvariant()} {hitter.ballPosHit?.shotHeight.ToString().ToLowerInvariant()}",
        };
    }

    private static JsonObject Figures(List<float> list)
    {
        if (list.Count == 0)
            return new JsonObject { ["n"] = 0 };
        var sorted = list.Order().ToArray();
        return new JsonObject
        {
            ["n"] = sorted.Length,
            ["mean"] = Math.Round(sorted.Average(), 3),
            ["p90"] = Math.Round(sorted[Math.Min(sorted.Length - 1, (int)(0.9 * sorted.Length))], 3),
            ["max"] = Math.Round(sorted[^1], 3),
        };
    }

    private sealed class Watcher(ContactGaps gaps, GameController match) : Node
    {
        protected override void OnCreated() => Listen(match.ball.Launched, OnLaunched);

        private void OnLaunched(Ball ball)
        {
            if (ball.ballType == BallType.THROW || (ball.playerShot ? match.User : match.Opponent) is not PlayerController hitter)
                return;
            var gap = Vector3.Distance(ball.startPos, hitter.hitPoint.Position);
            gaps.Add(ball.playerShot, ball.ballType == BallType.SERVE ? Serve : KindOf(hitter), gap);
        }
    }
}
