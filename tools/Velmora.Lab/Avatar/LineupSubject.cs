using System.Numerics;
using Velmora.Engine;
using Velmora.Game.Avatar.Rigging;
using Velmora.Lab.Shots;

namespace Velmora.Lab.Avatar;

/// <summary>Twelve roster players in two rows of six, each dressed in their own loadout, seen from the front or from behind.</summary>
public sealed class LineupSubject(bool fromBehind) : IShotSubject
{
    private const int Count = 12;
    private const int PerRow = 6;
    private const float Spacing = 0.86f;
    private const float RowApart = 30;

    public string Name => fromBehind ? "AthleteLineupBack" : "AthleteLineupFront";

    public SubjectKind Kind => SubjectKind.Other;

    public async Task<ShotFrame> Build(ShotContext context)
    {
        StudyScene? scene = null;
        await context.Stage.Scenes.Load(() => scene = new StudyScene(Name, floor: 120));
        var bots = Dressing.Content.Settings.botSettings;

        // Two rows of six, each row standing on its own part of the floor and seen by its own camera, so the athletes are large.
        var athletes = new Athlete[Count];
        for (var i = 0; i < Count; i++)
        {
            var (row, column) = (i / PerRow, i % PerRow);
            athletes[i] = scene!.AddAthlete(new Vector3((column - ((PerRow - 1) / 2f)) * Spacing, 0, row * RowApart), fromBehind ? 0 : 180);
        }

        for (var i = 0; i < Count; i += 2)
        {
            var (a, b) = (bots[i * bots.Count / Count], bots[(i + 1) * bots.Count / Count]);
            await Dressing.Dress(athletes[i], Dressing.Loadout(a), a.rightHanded, athletes[i + 1], Dressing.Loadout(b), b.rightHanded);
        }

        // The cameras stay put; the athletes face them or turn their backs on them.
        for (var row = 0; row < Count / PerRow; row++)
        {
            var at = new Vector3(0, 0.93f, row * RowApart);
            var view = scene!.AddView(new Rect(0, 1 - ((row + 1) * 0.5f), 1, 0.5f), at + new Vector3(0, 0.1f, -9.4f), at, 13.5f, row);
            view.Far = RowApart - 12;
        }

        return new ShotFrame(null, context.World);
    }
}
