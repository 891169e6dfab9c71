using System.Numerics;
using Velmora.Engine;
using Velmora.Game.State.Catalogue;
using Velmora.Lab.Shots;

namespace Velmora.Lab.Avatar;

/// <summary>Every skin's face large, in three-quarter view and from the front, as the home screen's full-height view and the portraits show it.</summary>
public sealed class SkinsSubject : IShotSubject
{
    public string Name => "AthleteSkins";

    public SubjectKind Kind => SubjectKind.Sheet;

    public async Task<ShotFrame> Build(ShotContext context)
    {
        StudyScene? scene = null;
        await context.Stage.Scenes.Load(() => scene = new StudyScene(Name));
        var settings = Dressing.Content.Settings;
        var start = settings.initSettings.GetInitLoadout();
        var skins = settings.GetCustomizations(CustomizationEnum.FACE, 1)!;
        var hairs = settings.GetCustomizations(CustomizationEnum.FACE, 0)!;

        // Each skin on its own hair, so that a face is seen as a player would dress it; the beard stays the starting one.
        var looks = skins.Select((skin, i) =>
        {
            var face = new List<string>(start[2]) { [1] = skin.uid, [0] = hairs[(i * 3) % hairs.Count].uid };
            return (IReadOnlyList<IReadOnlyList<string>>)[start[0], start[1], face];
        }).ToList();

        var athletes = looks.Select((_, i) => scene!.AddAthlete(new Vector3(i * 2f, 0, 0), 180)).ToList();
        for (var i = 0; i < athletes.Count; i += 2)
        {
            var j = Math.Min(i + 1, athletes.Count - 1);
            await Dressing.Dress(athletes[i], looks[i], true, athletes[j], looks[j], true);
        }

        // Top row three-quarter, bottom row straight on.
        var columns = athletes.Count;
        for (var i = 0; i < athletes.Count; i++)
        {
            var at = athletes[i].Position + new Vector3(0, 1.655f, 0);
            var column = new Rect(i / (float)columns, 0.5f, 1f / columns, 0.5f);
            scene!.AddView(column, at + new Vector3(-0.55f, 0.03f, -0.8f), at, 20, i * 2);
            scene.AddView(column with { Y = 0 }, at + new Vector3(0, 0.0f, -0.98f), at, 20, (i * 2) + 1);
        }

        return new ShotFrame(null, context.World);
    }
}
