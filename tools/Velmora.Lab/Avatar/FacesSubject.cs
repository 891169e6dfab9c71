using System.Numerics;
using Velmora.Engine;
using Velmora.Game.State.Catalogue;
using Velmora.Lab.Shots;

namespace Velmora.Lab.Avatar;

/// <summary>A face close up for every hair, beard and skin of the catalogue, each on the starting look otherwise.</summary>
public sealed class FacesSubject : IShotSubject
{
    private const int Columns = 5;

    public string Name => "AthleteFaces";

    public SubjectKind Kind => SubjectKind.Sheet;

    public async Task<ShotFrame> Build(ShotContext context)
    {
        StudyScene? scene = null;
        await context.Stage.Scenes.Load(() => scene = new StudyScene(Name));
        var settings = Dressing.Content.Settings;
        var start = settings.initSettings.GetInitLoadout();

        // One look per face item: the starting loadout with that item in its place.
        var looks = new List<IReadOnlyList<IReadOnlyList<string>>>();
        var tall = new List<bool>();
        foreach (var type in new[] { 0, 2, 1 })
        {
            foreach (var item in settings.GetCustomizations(CustomizationEnum.FACE, type)!)
            {
                var face = new List<string>(start[2]);
                face[type] = item.uid;
                if (type == 0)
                    face[3] = settings.GetCustomizations(CustomizationEnum.FACE, 3)![looks.Count % 8].uid;
                looks.Add([start[0], start[1], face]);
                tall.Add(type == 0 && item.refSprite.EndsWith("/bun", StringComparison.Ordinal));
            }
        }

        var rows = (looks.Count + Columns - 1) / Columns;
        var athletes = looks.Select((_, i) => scene!.AddAthlete(new Vector3(i * 2f, 0, 0), 195)).ToList();
        for (var i = 0; i < athletes.Count; i += 2)
        {
            var j = Math.Min(i + 1, athletes.Count - 1);
            await Dressing.Dress(athletes[i], looks[i], true, athletes[j], looks[j], true);
        }

        for (var i = 0; i < athletes.Count; i++)
        {
            var (column, row) = (i % Columns, i / Columns);
            // Close on the face from the crown to under the chin, where a beard ends; a bun on top wants a little more room.
            var at = athletes[i].Position + new Vector3(0, tall[i] ? 1.7f : 1.675f, 0);
            scene!.AddView(new Rect(column / (float)Columns, 1 - ((row + 1) / (float)rows), 1f / Columns, 1f / rows), at + new Vector3(-0.21f, -0.01f, -0.84f), at + new Vector3(0, -0.02f, 0), tall[i] ? 22 : 20.5f, i);
        }

        return new ShotFrame(null, context.World);
    }
}
