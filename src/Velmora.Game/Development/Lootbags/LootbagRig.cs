/*
 * Stages the loot bag for filming: three models are built once, and at most one of them is active
 * at a time. Show picks the model from a rarity and stores its index in ActiveModel, which Pose,
 * Effects and Burst read, so Show has to run before they have a bag to act on. Pose moves
 * MainTransform, which carries the models and the sparks together, and then shapes the active
 * model's body and mouth. The camera films the result onto its own square texture.
 */
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Graphics;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;
using Velmora.Game.State.Catalogue;

namespace Velmora.Game.Development.Lootbags;

/// <summary>The bag's little stage: three models, warm light, swirling sparks, and a camera that films it onto a clear picture.</summary>
/// <remarks>It stands far from everything else, so its camera sees nothing but the bag.</remarks>
public sealed class LootbagRig : Node3D
{
    public const int PictureSize = 768;

    private static readonly Vector3 Place = new(0, -400, 0);

    private readonly LootbagModel.Parts[] models = new LootbagModel.Parts[3];

    public LootbagRig()
    {
        LocalPosition = Place;
        MainTransform = Add(new Node3D());
        for (var i = 0; i < models.Length; i++)
        {
            // Show compares this index with LootbagModel.ModelFor, so the order of the array has
            // to agree with the numbers that method returns.
            models[i] = LootbagModel.Build(i, i == 0 ? RarityEnum.BASIC : i == 1 ? RarityEnum.RARE : RarityEnum.EPIC);
            models[i].Root.Active = false;
            MainTransform.Add(models[i].Root);
        }

        // With a rate of 0 no steady stream comes out until Effects turns it on. As a child of
        // MainTransform the system rises and falls with the bag.
        Swirls = MainTransform.Add(new ParticleSystem(160)
        {
            Rate = 0,
            Clock = Clock.Real,
            Lifetime = (1.0f, 1.6f),
            Speed = (0.4f, 0.9f),
            Size = (0.035f, 0.07f),
            Spread = 70,
            Gravity = new Vector3(0, 0.35f, 0),
            Radius = 0.55f,
            SizeOverLife = (1, 0.2f),
            LocalPosition = new Vector3(0, 0.45f, 0),
            CastShadows = false,
        });
        Swirls.SharedMaterial = Material.Unlit(Color.White);

        Add(new Light { Kind = LightKind.Sun, Rotation = Rotations.Euler(35, 200, 0), Intensity = 1.25f, Color = Color.Hex(0xFFE9D2), ShadowStrength = 0 });
        Add(new SkyLight { SkyColor = Color.Hex(0xE6E0FF), GroundColor = Color.Hex(0x6B5AA8), Intensity = 0.7f });
        Add(new Light { Kind = LightKind.Point, LocalPosition = new Vector3(-1.1f, 1.6f, -0.9f), Range = 4, Intensity = 3.5f, Color = Color.Hex(0xB7A6FF), ShadowStrength = 0 });
        // The camera hangs on the rig and not on MainTransform, so the bag moves in the picture
        // when Pose lifts it.
        Camera = Add(new Camera3D
        {
            Target = new RenderTexture(PictureSize, PictureSize),
            ClearColor = Color.Clear,
            FieldOfView = 30,
            Near = 0.5f,
            Far = 12,
            LocalPosition = new Vector3(0, 1.05f, 4.4f),
            LocalRotation = Rotations.Euler(7, 180, 0),
        });
    }

    public Camera3D Camera { get; }

    public Node3D MainTransform { get; }

    public ParticleSystem Swirls { get; }

    /// <summary>The model shown, -1 for none.</summary>
    public int ActiveModel { get; private set; } = -1;

    /// <summary>Shows the model for the bag's rarity in its colours; a rarity without one shows nothing.</summary>
    public void Show(RarityEnum rarity)
    {
        ActiveModel = LootbagModel.ModelFor(rarity);
        for (var i = 0; i < models.Length; i++)
        {
            models[i].Root.Active = i == ActiveModel;
            if (i == ActiveModel)
                Recolour(models[i], rarity);
        }

        if (ActiveModel >= 0)
        {
            // These settings are left as they were when no model is shown. The radius grows with
            // the model: 0.45, 0.57 and 0.69 for models 0, 1 and 2.
            Swirls.StartColor = LootbagModel.Colours(rarity).Trim;
            Swirls.ColorOverLife = (Color.White, LootbagModel.Colours(rarity).Body.WithAlpha(0));
            Swirls.Radius = 0.45f + (0.12f * ActiveModel);
        }
    }

    /// <summary>Poses the bag for a moment of its moves: drop height, squash, the mouth's opening, a wobble and a hop.</summary>
    public void Pose(LootbagAnimation.Move move, float progress, float time)
    {
        if (ActiveModel < 0)
            return;
        var parts = models[ActiveModel];
        var (lift, squash, open, wobble) = LootbagPose.At(move, progress, time);
        MainTransform.LocalPosition = new Vector3(0, lift, 0);
        // What the bag loses in height it gains in part in width: a squash of 0.2 gives 0.8 in
        // height and 1.1 across.
        parts.Body.LocalScale = new Vector3(1 + (squash * 0.5f), 1 - squash, 1 + (squash * 0.5f));
        parts.Body.LocalRotation = Rotations.Euler(0, -12 + (wobble * 0.5f), wobble);
        parts.Mouth.LocalScale = new Vector3(1 + (open * 0.5f), 1 - (open * 0.35f), 1 + (open * 0.5f));
    }

    public void Effects(bool on, bool instant)
    {
        // The rate is 10, 20 or 30 for models 0, 1 and 2, and 0 for no model, since 1 + -1 is 0.
        // Turned off without instant, the sparks already out live their time to the end.
        Swirls.Rate = on ? 10 * (1 + ActiveModel) : 0;
        if (!on && instant)
            Swirls.Clear();
    }

    /// <summary>Bursts sparks out of the mouth as a card leaves.</summary>
    public void Burst() => Swirls.Emit(18 + (6 * Math.Max(ActiveModel, 0)));

    /// <summary>
    /// The mesh name decides the colour: the two names tested get the body colour, and any other
    /// renderer, even one without a mesh, gets the trim.
    /// </summary>
    private static void Recolour(LootbagModel.Parts parts, RarityEnum rarity)
    {
        var (body, trim) = LootbagModel.Colours(rarity);
        foreach (var node in parts.Root.Descendants())
        {
            if (node is MeshRenderer renderer)
                renderer.SharedMaterial.Color = renderer.Mesh?.Name == "LootbagSack" || renderer.Mesh?.Name == "LootbagMouth" ? body : trim;
        }
    }
}
