/*
 * Loads the hand and the coach's poses from SVG text on first use and keeps each sprite under its
 * file name, so later requests within the same game share one Sprite.
 */
using Velmora.Engine;
using Velmora.Engine.Assets;
using Velmora.Game.State.Catalogue.Onboarding;

namespace Velmora.Game.UI.Tutorial;

/// <summary>The tutorial's pictures, drawn once per game from content/art/ui/tutorial.</summary>
public static class TutorialArt
{
    private static readonly GameLocal<Dictionary<string, Sprite>> Loaded = new(() => new(StringComparer.Ordinal));

    public static Sprite Hand => Get("hand");

    /// <summary>
    /// An attitude without a case of its own gets the relaxed pose.
    /// </summary>
    public static Sprite Coach(CoachAttitude attitude) => Get(attitude switch
    {
        CoachAttitude.Praise => "coach-praise",
        CoachAttitude.CrossedArms => "coach-crossed-arms",
        _ => "coach-relaxed",
    });

    private static Sprite Get(string name)
    {
        var loaded = Loaded.Value;
        // If loading throws, nothing is stored and the next request tries again.
        if (!loaded.TryGetValue(name, out var sprite))
            loaded[name] = sprite = Sprite.FromSvg(name, Content.ReadText($"art/ui/tutorial/{name}.svg"));
        return sprite;
    }
}
