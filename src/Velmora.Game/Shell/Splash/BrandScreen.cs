using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Game.Shell.Scenes;

namespace Velmora.Game.Shell.Splash;

/// <summary>The logo, shown for a little over two seconds while the splash loads beneath it; its going starts start-up.</summary>
public sealed class BrandScreen : Scene
{
    public const float ShowSeconds = 1;
    public const int HoldMilliseconds = 500;
    public const float FadeDelay = 0.25f;
    public const float FadeSeconds = 0.5f;

    private readonly SceneController scenes;

    public BrandScreen(SceneController scenes)
        : base(nameof(SceneEnum.BRAND))
    {
        this.scenes = scenes;
        canvasGroup = Add(new Canvas { Order = 100 });
        canvasGroup.Add(new Panel { Fill = Theme.Colors.Bar }).Stretch();

        // Where the splash has it, so that only the backdrop seems to change when the logo screen fades.
        canvasGroup.Add(Logo.Build(Logo.MarkSize, Logo.NameSize)).AnchoredPosition = Logo.Position;
    }

    /// <summary>The whole screen; its alpha fades the logo out.</summary>
    public Canvas canvasGroup { get; }

    public async Task StartAnimation()
    {
        await Delay.Milliseconds(HoldMilliseconds);
        await canvasGroup.FadeTo(0, FadeSeconds).Delayed(FadeDelay);
        scenes.UnloadScene(SceneEnum.BRAND);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        After(ShowSeconds, () => StartAnimation().Forget());
        scenes.LoadScene(SceneEnum.SPLASH);
    }
}
