/*
 * Checks the avatar's legacy looks: tinting by mask, face shapes, the headband and the racket's
 * parts. Make builds a PlayerVisualNew from plain nodes, white pictures and a cloth mask wholly of
 * one region, so that a single pixel, weight or Active flag shows what a call did. Tint works on
 * bare pixel arrays and is tested without a host; the other tests make one for their nodes.
 */
using Microsoft.Extensions.Logging.Abstractions;
using SkiaSharp;
using Velmora.Driver;
using Velmora.Engine;
using Velmora.Engine.Graphics;
using Velmora.Engine.Scenes;
using Velmora.Game.Avatar.Legacy;

namespace Velmora.Game.Tests.Avatar.Legacy;

public sealed class LegacyLooksTests
{
    [Fact]
    public void Only_the_exact_mask_value_marks_a_region()
    {
        // The second pixel misses the region's value by a millionth and the fourth belongs to
        // neither region tinted below; both must stay untouched.
        var mask = new[] { new Color(1f / 17, 0, 0), new Color((1f / 17) + 1e-6f, 0, 0), new Color(0, 0, 0), new Color(6f / 17, 0, 0) };
        var basePixels = Enumerable.Repeat(new Color(0.5f, 1, 0.8f, 1), 4).ToArray();
        var target = new Color[4];

        RegionMask.Tint(target, mask, basePixels, RegionMask.MASK_POTITKO_1, new Color(1, 0.5f, 0.5f, 1));
        // Tints the same target again, which must leave the pixels of the first region as they
        // are.
        RegionMask.Tint(target, mask, basePixels, RegionMask.MASK_SKIN, new Color(0.2f, 0.2f, 0.2f, 1));

        // The tint multiplies the base channel by channel: (0.5, 1, 0.8) times (1, 0.5, 0.5) gives
        // (0.5, 0.5, 0.4).
        Assert.True(System.Numerics.Vector4.Distance(new(0.5f, 0.5f, 0.4f, 1), target[0].ToVector4()) < 1e-5f);
        Assert.Equal(default, target[1]);
        Assert.True(System.Numerics.Vector4.Distance(new(0.1f, 0.2f, 0.16f, 1), target[2].ToVector4()) < 1e-5f);
        Assert.Equal(default, target[3]);
    }

    [Fact]
    public void The_style_colour_form_fades_the_colour_by_the_style_and_spares_full_style_pixels()
    {
        using var host = new HeadlessHost();
        var (visual, _) = Make(host);
        // A red of 51 out of 255 is a style of 0.2 in the left column; everywhere else the style
        // is 1.
        var style = Picture((x, _) => x == 0 ? new SKColor(51, 0, 0) : new SKColor(255, 0, 0));

        visual.SetClothStyleColor(visual.PlayerClothTexture, RegionMask.MASK_TRICKO, style, new Color(1, 0, 0, 1));

        // Only the left column of the shirt region was styled below 1: red at 1 - 0.2 over the white base.
        var first = visual.PlayerClothTexture.Pixels[0];
        Assert.Equal(1, first.R, 0.01f);
        Assert.Equal(0.8f, first.A, 0.01f);
        // The pixel is wholly default and not red with an alpha of zero, so full style means it is
        // not written.
        Assert.Equal(default, visual.PlayerClothTexture.Pixels[1]);
    }

    [Fact]
    public void A_skin_tone_sets_its_face_shapes_on_the_first_three_skinned_meshes_only()
    {
        using var host = new HeadlessHost();
        var (visual, skinned) = Make(host);

        visual.SetSkinTexture(3);

        Assert.All(skinned.Take(3), mesh => Assert.Equal((50f, 50f), (mesh.GetBlendShapeWeight(1), mesh.GetBlendShapeWeight(2))));
        // The fourth mesh has the same shapes as the others, so it is its place in the list that
        // spares it.
        Assert.Equal((0f, 0f), (skinned[3].GetBlendShapeWeight(1), skinned[3].GetBlendShapeWeight(2)));
    }

    [Fact]
    public void The_headband_key_twice_restores_the_headband()
    {
        using var host = new HeadlessHost();
        var (visual, _) = Make(host);
        visual.SetHairStyle(1);
        var headband = (Node3D)visual.Hairs[1].Children[0];
        // Taken after the hair style is set, so that only the key presses can account for a
        // change.
        var before = headband.Active;

        visual.OnKeys(headbandKey: true, shuffleKey: false);
        Assert.NotEqual(before, headband.Active);
        visual.OnKeys(headbandKey: true, shuffleKey: false);
        Assert.Equal(before, headband.Active);
        // The presses must not bring back a hair style that was not chosen.
        Assert.False(visual.Hairs[0].Active);
    }

    [Fact]
    public void A_racket_shows_only_the_chosen_grip_and_dampener_and_does_nothing_outside_a_match()
    {
        using var host = new HeadlessHost();
        var grips = Enumerable.Range(0, 3).Select(_ => host.Add(new Node3D())).ToList();
        var dampeners = Enumerable.Range(0, 3).Select(_ => host.Add(new Node3D())).ToList();
        var frame = host.Add(new MeshRenderer());
        var materials = Enumerable.Range(0, 3).Select(_ => new Material()).ToList();
        var racket = new LegacyRacket([new LegacyRacketFrame(frame, host.Add(new MeshRenderer()), null, grips)], materials, materials, dampeners);

        racket.OnEnabled(null);
        // With no match to ask for a choice, all grips stay as they were made, which is active.
        Assert.All(grips, grip => Assert.True(grip.Active));

        // The 1 picks the grip and the 2s the dampener and the material; 0 is the only index that
        // a single frame allows.
        racket.OnEnabled(() => (1, 2, 0, 2));
        Assert.Equal([false, true, false], grips.Select(grip => grip.Active));
        Assert.Equal([false, false, true], dampeners.Select(dampener => dampener.Active));
        Assert.Same(materials[2], frame.SharedMaterial);
    }

    private static (PlayerVisualNew Visual, List<SkinnedMeshRenderer> Skinned) Make(HeadlessHost host)
    {
        var hairs = host.Add(new Node3D());
        // Add returns the node it added, so each chain nests: a hair style, in it a hidden
        // headband, in that a mesh.
        for (var i = 0; i < 3; i++)
            hairs.Add(new Node3D()).Add(new Node3D { Active = false }).Add(new MeshRenderer());
        var beards = host.Add(new Node3D());
        // Four meshes, one more than a skin tone may change, so that the limit can be seen.
        var skinned = Enumerable.Range(0, 4).Select(_ => host.Add(new SkinnedMeshRenderer { Mesh = WithShapes() })).ToList();
        var white = Picture((_, _) => SKColors.White);
        var parts = new PlayerVisualParts(hairs, beards, [], [], [], skinned, [white], [white], [white, white, white, white, white, white], white, ExactMask(RegionMask.MASK_TRICKO), static t => new Color(t, t, t, 1));
        // The fixed seed makes random choices the same in every run.
        return (new PlayerVisualNew(parts, new Random(3), NullLogger.Instance), skinned);
    }

    /// <summary>A mask wholly of one region; the region's value times 255 is whole, so a byte holds it exactly.</summary>
    private static Texture ExactMask(int region) => Picture((_, _) => new SKColor((byte)MathF.Round(255 * RegionMask.ClothMask[region]), 0, 0));

    /// <summary>A 256 by 512 picture, its pixels given from the bottom row up as textures count them.</summary>
    private static Texture Picture(Func<int, int, SKColor> colour)
    {
        var bitmap = new SKBitmap(256, 512);
        for (var y = 0; y < 512; y++)
        {
            // Bitmap rows count from the top, so y = 0 goes into row 511. Pixels[0] and Pixels[1]
            // are then x = 0 and x = 1 of the bottom row.
            for (var x = 0; x < 256; x++)
                bitmap.SetPixel(x, 511 - y, colour(x, y));
        }

        return Texture.FromBitmap(bitmap);
    }

    private static Mesh WithShapes()
    {
        var mesh = new MeshBuilder().Sphere(1, 4, 2).Build();
        // Three shapes, so that indices 1 and 2 exist. Their offsets are all zero, as only the
        // weights are read.
        for (var i = 0; i < 3; i++)
            mesh.AddBlendShape(new BlendShape($"s{i}", new System.Numerics.Vector3[mesh.VertexCount]));
        return mesh;
    }
}
