/*
 * Puts the figure, its ball, lights, a court and a camera view into one scene and plays a
 * repeating round of moves. The constructor adds the figure first, as the ball and the view refer
 * to it. The first frame then starts Moves, which drives the figure only through Swing and
 * Running. The animator's root motion handler applies turning but not travel, so the run stays in
 * place.
 */
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Graphics;
using Velmora.Engine.Graphics.Cameras;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;

namespace Velmora.Lab.Figure;

/// <summary>The test figure on a patch of hard court in the sun, framed by a camera, going through its ready stance, forehand
/// and run.</summary>
public sealed class FigureScene : Scene
{
    /// <summary>The seconds of one round of the figure's moves; the scene repeats it.</summary>
    public const float Round = 9;

    private FigureScene()
        : base("Figure")
    {
        Figure = Add(new Figure { Rotation = Rotations.Yaw(-28) });
        Add(new FigureBall(Figure));
        Camera = Add(new Camera3D { ClearColor = Color.Hex(0xA9C8EC), FieldOfView = 30 });
        Brain = Add(new CameraBrain(Camera) { DefaultBlend = CameraBlendStyle.Cut });
        // Aimed 0.95 above the figure's origin, near hip height, so that the body and not the feet
        // is centred.
        View = Add(new VirtualCamera
        {
            Priority = 10,
            Position = new Vector3(1.3f, 2.05f, 4.5f),
            LookAtTarget = Figure,
            LookAtOffset = new Vector3(0, 0.95f, 0),
            FieldOfView = 30,
        });
        Add(new Light { Kind = LightKind.Sun, Rotation = Rotations.Euler(50, 150, 0), Intensity = 1.15f, Color = Color.Hex(0xFFF4E0) });
        Add(new SkyLight { SkyColor = Color.Hex(0xC9D6F2), GroundColor = Color.Hex(0x4E6A9A), Intensity = 0.6f });
        Add(new MeshRenderer { Mesh = Court(), CastShadows = false });

        // The run is on the spot, so that the camera keeps the figure in the same frame.
        Figure.Animator.RootMotionHandler = static animator => animator.Body!.Rotation *= animator.DeltaRotation;
    }

    public Figure Figure { get; }

    public Camera3D Camera { get; }

    public CameraBrain Brain { get; }

    public VirtualCamera View { get; }

    public static FigureScene Create() => new();

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        StartRoutine(Moves());
    }

    /// <summary>
    /// One round: swing at 1.5 s, run from 4 to 7 s, then rest for Round - 7 = 2 s. The forehand
    /// clip lasts 1.4 s, so it is over before the run begins. The 7 is the sum of the earlier
    /// pauses and must change with them.
    /// </summary>
    private IEnumerable<Pause> Moves()
    {
        while (true)
        {
            yield return Pause.Scaled(1.5f);
            Figure.Swing();
            yield return Pause.Scaled(2.5f);
            Figure.Running = true;
            yield return Pause.Scaled(3);
            Figure.Running = false;
            yield return Pause.Scaled(Round - 7);
        }
    }

    private static Mesh Court()
    {
        var court = new MeshBuilder { Color = Color.Hex(0x2F6DB5) }.Plane(new Vector2(14, 14), 4, 4);
        var grass = new MeshBuilder { Color = Color.Hex(0x3C7C46) }.Plane(new Vector2(80, 80)).Build();
        court.Append(grass, Matrix4x4.CreateTranslation(0, -0.01f, 0));
        (Vector3 Center, Vector2 Size)[] lines =
        [
            (new Vector3(0, 0.003f, -1.2f), new Vector2(8, 0.06f)),
            (new Vector3(2.2f, 0.003f, 1.5f), new Vector2(0.06f, 6)),
            (new Vector3(-3.5f, 0.003f, 1.5f), new Vector2(0.06f, 6)),
        ];
        foreach (var (center, size) in lines)
            court.Append(new MeshBuilder { Color = Color.White }.Plane(size).Build(), Matrix4x4.CreateTranslation(center));
        return court.Build("Court");
    }
}
