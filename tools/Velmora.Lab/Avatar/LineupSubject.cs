using System.Numerics;
using Velmora.Engine;
using Velmora.Game.Avatar.Rigging;
using Velmora.Lab.Shots;

namespace Velmora.Lab.Avatar;

/// <summary>Twelve roster players in a row, each dressed in their own loadout, seen from the front or from behind.</summary>
public sealed class LineupSubject(bool fromBehind) : IShotSubject
{
    private const int Count = 12;
    private const float Spacing = 0.86f;

    public string Name => fromBehind ? "AthleteLineupBack" : "AthleteLineupFront";

    public SubjectKind Kind => SubjectKind.Other;

    public async Task<ShotFrame> Build(ShotContext context)
    {
        StudyScene? scene = null;
        await context.Stage.Scenes.Load(() => scene = new StudyScene(Name));
        var bots = Dressing.Content.Settings.botSettings;
        var athletes = new Athlete[Count];
        for (var i = 0; i < Count; i++)
            athletes[i] = scene!.AddAthlete(new Vector3((i - ((Count - 1) / 2f)) * Spacing, 0, 0), fromBehind ? 0 : 180);
        for (var i = 0; i < Count; i += 2)
        {
            var (a, b) = (bots[i * bots.Count / Count], bots[(i + 1) * bots.Count / Count]);
            await Dressing.Dress(athletes[i], Dressing.Loadout(a), a.rightHanded, athletes[i + 1], Dressing.Loadout(b), b.rightHanded);
        }

        // The camera stays put; the athletes face it or turn their backs on it.
        scene!.AddView(new Rect(0, 0, 1, 1), new Vector3(0, 1.0f, -13.6f), new Vector3(0, 0.93f, 0), 24);
        return new ShotFrame(null, context.World);
    }
}
