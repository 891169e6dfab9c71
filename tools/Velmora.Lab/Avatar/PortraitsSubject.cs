using System.Numerics;
using Velmora.Desktop.Rendering;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Game.Avatar.Booth;
using Velmora.Game.Avatar.Builder;
using Velmora.Game.Avatar.Rigging;
using Velmora.Lab.Shots;

namespace Velmora.Lab.Avatar;

/// <summary>The two live portraits over the menu backdrop, at the size the home screen shows a standing athlete.</summary>
/// <param name="redressing">
/// Keeps dressing both athletes in other loadouts while the frames are drawn, each dressing followed by as many frames at
/// rest: each tells its longest frame, drawing and texture uploads included, so that the two can be compared on one machine.
/// </param>
public sealed class PortraitsSubject(bool redressing = false) : IShotSubject
{
    public string Name => redressing ? "AthleteRedressing" : "AthletePortraits";

    public SubjectKind Kind => redressing ? SubjectKind.Working : SubjectKind.Other;

    public async Task<ShotFrame> Build(ShotContext context)
    {
        Scene? scene = null;
        await context.Stage.Scenes.Load(() => scene = new Scene(Name));
        var (player, opponent) = (new Athlete(), new Athlete());
        var staging = scene!.Add(new MenuStaging(player, opponent));
        var bots = Dressing.Content.Settings.botSettings;
        var builder = await Dressing.Dress(player, Dressing.Loadout(bots[5]), true, opponent, Dressing.Loadout(bots[8]), bots[8].rightHanded);

        var canvas = scene.Add(new Canvas());
        canvas.Add(new Backdrop()).Stretch();
        foreach (var (booth, x) in new[] { (staging.PlayerBooth, -420f), (staging.OpponentBooth, 420f) })
        {
            var view = canvas.Add(new CameraView(booth.Camera) { Anchor = new Vector2(0.5f, 0.5f), MatchPixels = true });
            view.SizeDelta = new Vector2(500, 1000);
            view.AnchoredPosition = new Vector2(x, -30);
        }

        if (redressing)
            Redress(builder, player).Forget();
        return new ShotFrame(new WidgetLayer(context.Stage.Widgets), context.World);
    }

    private static async Task Redress(PlayerBuilder builder, Athlete player)
    {
        var bots = Dressing.Content.Settings.botSettings;

        // The scene's first frames draw the portraits and the backdrop for the first time; they are no part of a dressing.
        await Dressing.Rest(30);
        for (var round = 0; player.Parent is not null; round++)
        {
            var (a, b) = (bots[(round * 3) % bots.Count], bots[((round * 3) + 1) % bots.Count]);
            var frames = await Dressing.DressAgain(builder, Dressing.Loadout(a), Dressing.Loadout(b));
            await Dressing.Rest(frames);
        }
    }
}
