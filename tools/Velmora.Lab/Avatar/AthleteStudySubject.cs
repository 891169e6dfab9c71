/*
 * Builds a study scene, dresses four athletes in two pairs and sets up three cameras on them. The
 * scene is created inside the stage's load call, and the views are added once both dressings have
 * been awaited.
 */
using System.Numerics;
using Velmora.Engine;
using Velmora.Lab.Shots;

namespace Velmora.Lab.Avatar;

/// <summary>Roster players from the front, the side and the back (this one at the match's level of detail), with faces close up.</summary>
public sealed class AthleteStudySubject : IShotSubject
{
    public string Name => "AthleteStudy";

    public SubjectKind Kind => SubjectKind.Other;

    public async Task<ShotFrame> Build(ShotContext context)
    {
        StudyScene? scene = null;
        await context.Stage.Scenes.Load(() => scene = new StudyScene(Name));
        var bots = Dressing.Content.Settings.botSettings;
        var front = scene!.AddAthlete(new Vector3(-1.4f, 0, 0), 180);
        var side = scene.AddAthlete(new Vector3(0, 0, 0), 235);
        var back = scene.AddAthlete(new Vector3(1.4f, 0, 0), 0);
        // Dressing takes two athletes at a time, so this one completes the pair with the back
        // view; no camera is aimed at it.
        var fourth = scene.AddAthlete(new Vector3(3, 0, 3), 0);
        await Dressing.Dress(front, Dressing.Loadout(bots[0]), true, side, Dressing.Loadout(bots[1]), bots[1].rightHanded);
        await Dressing.Dress(back, Dressing.Loadout(bots[0]), true, fourth, Dressing.Loadout(bots[1]), true);
        back.SetLod(1);
        scene.AddView(new Rect(0, 0, 0.7f, 1), new Vector3(0, 1.0f, -7.2f), new Vector3(0, 0.92f, 0), 24);
        // The wide view takes the left 0.7 of the picture, and the two close-ups share the
        // remaining 0.3, one above the other.
        scene.AddView(new Rect(0.7f, 0.5f, 0.3f, 0.5f), new Vector3(-1.32f, 1.7f, -0.65f), new Vector3(-1.4f, 1.67f, 0), 26, 1);
        scene.AddView(new Rect(0.7f, 0, 0.3f, 0.5f), new Vector3(0.35f, 1.72f, -0.5f), new Vector3(0, 1.66f, 0), 30, 2);
        return new ShotFrame(null, context.World);
    }
}
