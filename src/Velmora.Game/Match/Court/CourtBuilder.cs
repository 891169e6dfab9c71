/*
 * Assembles a whole tennis court, scenery, staff, lights and colliders, as nodes under one
 * CourtSet, chosen by a court index. Build checks the index, turns it into a Venue and then runs
 * one private step per part; the steps share no state but the set, which each fills and later ones
 * read. The order matters: Stands needs the lights and the crowd already on the set, and the
 * obstacle lists grow from the boards outwards. The venue decides how much each step adds, from a
 * fenced court with one ball boy to full stands with line judges. The controller goes in last and
 * hands the finished set to the host.
 */
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Graphics;
using Velmora.Game.Avatar.Body;
using Velmora.Game.Avatar.Clips;
using Velmora.Game.Match.Court.Officials;
using Velmora.Game.State.Catalogue;

namespace Velmora.Game.Match.Court;

/// <summary>Builds the seven courts: 0 to 3 the stadiums of the four surfaces, 4 the tutorial's practice court, 5 the club court
/// of the early rounds and trainings and 6 the arena of the later rounds, these two with all four surfaces to choose from.</summary>
public static class CourtBuilder
{
    /// <summary>
    /// Upper bound of Build's range check, exclusive. Indices below 4 are also cast straight to
    /// SurfaceEnum, so their order must follow that enum.
    /// </summary>
    public const int Count = 7;
    public const int TutorialCourt = 4;
    public const int EarlyRoundsCourt = 5;
    public const int LateRoundsCourt = 6;

    /// <summary>
    /// Half-extents of the board rectangle, measured from the centre of the court. The stands and
    /// the speed display are placed relative to them and move along when they change; the fence,
    /// ball boys and line judges have literal positions and do not.
    /// </summary>
    private const float BoardSideX = 8.2f;
    private const float BoardEndZ = 18.3f;
    private const float BoardHeight = 0.9f;

    private static readonly Color Navy = Color.Hex(0x1C2A4A);
    private static readonly Color JudgeKit = Color.Hex(0x22315A);
    private static readonly Color BallBoyKit = Color.Hex(0x1C8C8C);

    /// <summary>
    /// The last arm takes every other number, not only 0 to 3, so a caller must check the range
    /// itself if it matters.
    /// </summary>
    public static Venue VenueOf(int court) => court switch
    {
        TutorialCourt => Venue.Practice,
        EarlyRoundsCourt => Venue.Club,
        LateRoundsCourt => Venue.Arena,
        _ => Venue.Stadium,
    };

    /// <param name="court">0 to 6.</param>
    /// <param name="host">The match the court registers with as it comes in; none for a picture of the court alone.</param>
    /// <param name="surface">The place's surface, which a court of four surfaces shows.</param>
    public static CourtSet Build(int court, ICourtHost? host = null, SurfaceEnum surface = SurfaceEnum.GRASS)
    {
        // Checked before VenueOf, which would quietly turn an index such as 9 into a stadium.
        ArgumentOutOfRangeException.ThrowIfNegative(court);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(court, Count);
        var venue = VenueOf(court);
        var set = new CourtSet(court, venue);
        // Must come before Stands, which bakes its light from set.Sun and set.Sky.
        Lights(set);
        // Has to exist before Stands, which passes it to the StandBuilder.
        set.Crowd = set.Add(new Crowd());
        set.Surfaces = Surfaces(set, court);
        set.ShowSurface(surface);
        Net(set);
        Boards(set, venue);
        Stands(set, venue);
        Officials(set, venue);
        SpeedMeters(set, venue);
        // These are the two courts for which PaintedSurfaces returns all four surfaces.
        if (court is EarlyRoundsCourt or LateRoundsCourt)
            set.Beginner = set.Add(new BeginnerCourtController(set, surface));
        // The controller registers the court with the host from its OnCreated. Added last, it can
        // do so at any moment from here on and the lights, obstacles and officials are already in
        // place.
        set.Controller = set.Add(new CourtController(set, host));
        return set;
    }

    /// <summary>The surfaces a court lays out: its own, the tutorial's hard court, or all four on the practice courts.</summary>
    public static IReadOnlyList<SurfaceEnum> PaintedSurfaces(int court) =>
        court < 4 ? [(SurfaceEnum)court] : court == TutorialCourt ? [SurfaceEnum.HARD] : Enum.GetValues<SurfaceEnum>();

    /// <summary>
    /// Returns four slots indexed by SurfaceEnum, with null where the court has no such surface:
    /// court 2 fills slot 2 alone, court 5 fills all four. A fifth enum value would overrun the
    /// array.
    /// </summary>
    private static MeshRenderer?[] Surfaces(CourtSet set, int court)
    {
        var surfaces = new MeshRenderer?[4];
        // One mesh serves all the surfaces, which differ only in texture and roughness. They lie
        // in exactly the same place, so a court with four of them depends on ShowSurface to pick
        // one.
        var ground = new MeshBuilder { Color = Color.White }.Plane(new Vector2(CourtTextures.GroundWidth, CourtTextures.GroundLength)).Build("Surface");
        foreach (var kind in PaintedSurfaces(court))
        {
            surfaces[(int)kind] = set.Add(new MeshRenderer
            {
                Mesh = ground,
                CastShadows = false,
                SharedMaterial = new Material { Texture = CourtTextures.Surface(kind), Roughness = kind == SurfaceEnum.HARD ? 0.55f : 0.95f },
            });
        }

        // The run-off beyond the painted ground, as a frame round it: under the ground it would be shaded for nothing.
        const float halfWidth = CourtTextures.GroundWidth / 2;
        const float halfLength = CourtTextures.GroundLength / 2;
        const float outer = 70;
        // Four strips leave a hole the size of the painted ground. The two end strips take the
        // full 140 m width and the side strips only the length between them, so nothing overlaps
        // at the corners. Each strip is centred midway between its inner and outer edge: were
        // halfLength 20, an end strip would be 50 deep, centred at 45, and reach from 20 to 70.
        var apron = new MeshBuilder { Color = Color.White };
        apron.Append(new MeshBuilder().Plane(new Vector2(2 * outer, outer - halfLength)).Build(), Matrix4x4.CreateTranslation(0, 0, (outer + halfLength) / 2));
        apron.Append(new MeshBuilder().Plane(new Vector2(2 * outer, outer - halfLength)).Build(), Matrix4x4.CreateTranslation(0, 0, -(outer + halfLength) / 2));
        apron.Append(new MeshBuilder().Plane(new Vector2(outer - halfWidth, 2 * halfLength)).Build(), Matrix4x4.CreateTranslation((outer + halfWidth) / 2, 0, 0));
        apron.Append(new MeshBuilder().Plane(new Vector2(outer - halfWidth, 2 * halfLength)).Build(), Matrix4x4.CreateTranslation(-(outer + halfWidth) / 2, 0, 0));
        // Lies 5 mm below the painted ground, which therefore stays the upper of the two where
        // their edges meet.
        set.Add(new MeshRenderer
        {
            Mesh = apron.Build("Apron"),
            CastShadows = false,
            Position = new Vector3(0, -0.005f, 0),
            SharedMaterial = Material.Lit(VenueOf(court) == Venue.Practice ? Color.Hex(0x4F7F48) : Color.Hex(0x5A5E66)),
        });
        return surfaces;
    }

    /// <summary>
    /// Adds three things that must agree on the same measures from CourtData: the see-through mesh,
    /// the solid tape with its posts, and two box colliders the set keeps for the match.
    /// </summary>
    private static void Net(CourtSet set)
    {
        const float x = CourtData.PostX;
        var mesh = new MeshBuilder();
        // Keep this even: the net is lowest at x = 0, and only an even count puts a vertex there
        // (step 12 of 24). Each strip is about 0.42 m wide.
        const int steps = 24;
        // Metres per repeat of the texture. Coordinates are position divided by this, so the mesh
        // cells keep their size however high the net is at that point.
        const float tile = 0.09f;
        for (var i = 0; i < steps; i++)
        {
            var x0 = -x + (2 * x * i / steps);
            var x1 = -x + (2 * x * (i + 1) / steps);
            // The mesh stops 3 cm under the net's height, which is the middle line of the tape, so
            // its upper edge is hidden inside the tape.
            var top0 = CourtData.NetHeightAt(x0) - 0.03f;
            var top1 = CourtData.NetHeightAt(x1) - 0.03f;
            var a = mesh.AddVertex(new Vector3(x0, 0.03f, 0), -Vector3.UnitZ, new Vector2(x0 / tile, 0.03f / tile));
            var b = mesh.AddVertex(new Vector3(x1, 0.03f, 0), -Vector3.UnitZ, new Vector2(x1 / tile, 0.03f / tile));
            var c = mesh.AddVertex(new Vector3(x1, top1, 0), -Vector3.UnitZ, new Vector2(x1 / tile, top1 / tile));
            var d = mesh.AddVertex(new Vector3(x0, top0, 0), -Vector3.UnitZ, new Vector2(x0 / tile, top0 / tile));
            mesh.AddQuad(a, b, c, d);
        }

        // The net is a single sheet with all normals towards negative z, so it has to be
        // double-sided to show from the other half too.
        set.Add(new MeshRenderer
        {
            Mesh = mesh.Build("Net"),
            SharedMaterial = new Material { Shader = ShaderKind.Transparent, Texture = CourtTextures.Net, DoubleSided = true, Roughness = 1 },
        });

        var frame = new MeshBuilder { Color = Color.Hex(0xF7F7F2) };
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            // Each half of the tape is a box as long as the distance from centre to post, tilted
            // about its own middle and then moved to the midpoint; rotating after the move would
            // swing it away. The slope is about 1.8 degrees. On the left the angle comes out near
            // 178 degrees instead, which looks the same because the box is symmetric.
            var post = new Vector3(side * x, CourtData.NetHeightPost - 0.03f, 0);
            var centre = new Vector3(0, CourtData.NetHeightCenter - 0.03f, 0);
            var length = Vector3.Distance(post, centre);
            var tilt = MathF.Atan2(post.Y - centre.Y, post.X - centre.X);
            frame.Append(
                new MeshBuilder { Color = Color.Hex(0xF7F7F2) }.Box(new Vector3(length, 0.065f, 0.04f)).Build(),
                Matrix4x4.CreateRotationZ(tilt) * Matrix4x4.CreateTranslation((post + centre) / 2));
        }

        frame.Append(new MeshBuilder { Color = Color.Hex(0xF7F7F2) }.Box(new Vector3(0.05f, CourtData.NetHeightCenter, 0.02f)).Build(), Matrix4x4.CreateTranslation(0, CourtData.NetHeightCenter / 2, 0));
        var posts = new MeshBuilder { Color = Color.Hex(0x1F3B2C) };
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            posts.Tube([new Vector3(side * x, 0, 0), new Vector3(side * x, CourtData.NetHeightPost + 0.03f, 0)], 0.04f, 10);
            posts.Append(new MeshBuilder { Color = Color.Hex(0x1F3B2C) }.Box(new Vector3(0.06f, 0.12f, 0.1f)).Build(), Matrix4x4.CreateTranslation(side * x, 0.5f, 0.07f));
        }

        frame.Append(posts.Build(), Matrix4x4.Identity);
        set.Add(new MeshRenderer { Mesh = frame.Build("Net tape and posts"), SharedMaterial = Material.Lit(Color.White) });

        // A level box whose top is the centre height of 0.914 over the whole width; the sagging
        // height of the tape is available from NetHeightAt.
        set.NetCollider = set.Add(new BoxCollider
        {
            Center = new Vector3(0, CourtData.NetHeightCenter / 2, 0),
            Size = new Vector3(2 * x, CourtData.NetHeightCenter, 0.02f),
        });
        // Reaches from the ground to 4 m and 1.5 m to either side of the net, so it also takes in
        // balls passing well above the tape.
        set.NetDetection = set.Add(new BoxCollider
        {
            Center = new Vector3(0, 2, 0),
            Size = new Vector3(2 * x, 4, 2 * CourtData.NetDetectionDepth),
        });
    }

    /// <summary>The advertising boards round the run-off, faced with the sponsors' names.</summary>
    private static void Boards(CourtSet set, Venue venue)
    {
        var boards = new MeshBuilder { Color = Color.White };
        // Adds one upright board running from one foot point to the other, with 8 m of board to
        // each repeat of the texture.
        void Board(Vector3 from, Vector3 to)
        {
            var length = Vector3.Distance(from, to);
            // The normal points from the board's middle to the court's centre, reduced to the axis
            // the board does not run along. For the left board the sum gives (16.4, 0, 0) and the
            // mask keeps x, so the result is (1, 0, 0). Boards must run along x or z: a slanted
            // one would leave a zero vector, which normalises to NaN.
            var inward = Vector3.Normalize(new Vector3(-from.X - to.X, 0, -from.Z - to.Z) * new Vector3(MathF.Abs(from.X - to.X) < 0.01f ? 1 : 0, 0, MathF.Abs(from.Z - to.Z) < 0.01f ? 1 : 0));
            var u = length / 8;
            var a = boards.AddVertex(from, inward, new Vector2(0, 0));
            var b = boards.AddVertex(to, inward, new Vector2(u, 0));
            var c = boards.AddVertex(to + new Vector3(0, BoardHeight, 0), inward, new Vector2(u, 1));
            var d = boards.AddVertex(from + new Vector3(0, BoardHeight, 0), inward, new Vector2(0, 1));
            boards.AddQuad(a, d, c, b);
        }

        // The practice court gets a fence in place of all boards, and the empty builder is
        // dropped.
        if (venue == Venue.Practice)
        {
            Fence(set);
            return;
        }

        Board(new Vector3(-BoardSideX, 0, -BoardEndZ), new Vector3(-BoardSideX, 0, BoardEndZ));
        Board(new Vector3(BoardSideX, 0, BoardEndZ), new Vector3(BoardSideX, 0, -BoardEndZ));
        // The end boards are nodes of their own so that each can be switched with its side's
        // obstacles, while both side boards share one mesh that belongs to neither list.
        var far = set.Add(new MeshRenderer { Mesh = EndBoard(1), SharedMaterial = BoardMaterial() });
        var near = set.Add(new MeshRenderer { Mesh = EndBoard(-1), SharedMaterial = BoardMaterial() });
        set.Add(new MeshRenderer { Mesh = boards.Build("Side boards"), SharedMaterial = BoardMaterial() });
        // The boards go in before the stands and so come first in both lists.
        // CourtController.SwitchSides reads the Active flag of entry 0 as the state of the whole
        // side, so entries of one list should be switched together.
        set.Side1Obstacles = [.. set.Side1Obstacles, near];
        set.Side2Obstacles = [.. set.Side2Obstacles, far];

        static Mesh EndBoard(float side)
        {
            var end = new MeshBuilder { Color = Color.White };
            var z = side * BoardEndZ;
            var inward = new Vector3(0, 0, -side);
            // The names run from the left to the right of someone on court facing the board.
            var left = side * -BoardSideX;
            // With side 1 the left edge is x = -8.2, with side -1 it is 8.2. The texture repeats
            // exactly twice over the 16.4 m, so it ends on a whole repeat.
            var a = end.AddVertex(new Vector3(left, 0, z), inward, new Vector2(0, 0));
            var b = end.AddVertex(new Vector3(-left, 0, z), inward, new Vector2(2, 0));
            var c = end.AddVertex(new Vector3(-left, BoardHeight, z), inward, new Vector2(2, 1));
            var d = end.AddVertex(new Vector3(left, BoardHeight, z), inward, new Vector2(0, 1));
            end.AddQuad(a, b, c, d);
            var backing = new MeshBuilder { Color = Color.Hex(0x16223D) }.Box(new Vector3(2 * BoardSideX, BoardHeight, 0.08f)).Build();
            // The backing is 8 cm thick and centred 5 cm behind the face, so its front lies 1 cm
            // back (18.31 against 18.3) and the two do not flicker through each other.
            end.Append(backing, Matrix4x4.CreateTranslation(0, BoardHeight / 2, z + (side * 0.05f)));
            return end.Build("End board");
        }
    }

    private static Material BoardMaterial() => new() { Texture = CourtTextures.Boards, Roughness = 0.5f, Emission = Color.Hex(0x101010) };

    /// <summary>The practice court's green windscreen on its fence, with a bench by the net.</summary>
    private static void Fence(CourtSet set)
    {
        var fence = new MeshBuilder { Color = Color.Hex(0x23533A) };
        const float x = 9;
        const float z = 18.5f;
        const float height = 3;
        (Vector3 Centre, Vector3 Size)[] sides =
        [
            (new Vector3(-x, height / 2, 0), new Vector3(0.05f, height, 2 * z)),
            (new Vector3(x, height / 2, 0), new Vector3(0.05f, height, 2 * z)),
            (new Vector3(0, height / 2, z), new Vector3(2 * x, height, 0.05f)),
        ];
        // Only the two long sides and the far end are screened; the end behind the user stays
        // open.
        foreach (var (centre, size) in sides)
            fence.Append(new MeshBuilder { Color = Color.Hex(0x23533A) }.Box(size).Build(), Matrix4x4.CreateTranslation(centre));
        var poles = new MeshBuilder { Color = Color.Hex(0x2B2F33) };
        // Both loops step by whole metres from values a float holds exactly, so the end test is
        // reliable. This one places 13 poles a side, the last at 17.5, and the row along the far
        // end supplies the corner poles at x = -9 and 9.
        for (var pz = -z; pz <= z; pz += 3)
        {
            foreach (var side in (ReadOnlySpan<float>)[-1, 1])
                poles.Tube([new Vector3(side * (x - 0.06f), 0, pz), new Vector3(side * (x - 0.06f), height + 0.1f, pz)], 0.04f, 6);
        }

        for (var px = -x; px <= x; px += 3)
            poles.Tube([new Vector3(px, 0, z - 0.06f), new Vector3(px, height + 0.1f, z - 0.06f)], 0.04f, 6);
        fence.Append(poles.Build(), Matrix4x4.Identity);
        var bench = new MeshBuilder { Color = Color.Hex(0x8A5A34) }.Box(new Vector3(0.4f, 0.06f, 2)).Build();
        fence.Append(bench, Matrix4x4.CreateTranslation(-7.2f, 0.45f, 1.8f));
        fence.Append(new MeshBuilder { Color = Color.Hex(0x2B2F33) }.Box(new Vector3(0.36f, 0.45f, 0.06f)).Build(), Matrix4x4.CreateTranslation(-7.2f, 0.22f, 1));
        fence.Append(new MeshBuilder { Color = Color.Hex(0x2B2F33) }.Box(new Vector3(0.36f, 0.45f, 0.06f)).Build(), Matrix4x4.CreateTranslation(-7.2f, 0.22f, 2.6f));
        // Everything is merged into one node listed as a far-side obstacle, so switching that side
        // off also hides the long screens, the poles and the bench.
        var far = set.Add(new MeshRenderer { Mesh = fence.Build("Fence"), SharedMaterial = Material.Lit(Color.White) });
        // Replaces the list instead of extending it, which loses nothing: Boards calls this before
        // adding any obstacle, and Stands adds none for this venue.
        set.Side2Obstacles = [far];
    }

    /// <summary>Stepped stands behind the boards, seated with a crowd; the deeper the venue, the more rows and the fuller.</summary>
    private static void Stands(CourtSet set, Venue venue)
    {
        // Rows along the sides, rows at the ends and the share of seats to fill. Zero side rows
        // means no stands at all; zero end rows means a hedge at the far end instead.
        var (sideRows, endRows, fill) = venue switch
        {
            Venue.Club => (5, 0, 0.55f),
            Venue.Arena => (10, 8, 0.78f),
            Venue.Stadium => (18, 16, 0.93f),
            _ => (0, 0, 0f),
        };
        if (sideRows == 0)
            return;
        // A fixed seed gives a court the same random sequence on each build, and the index makes
        // it differ between courts. All its stands draw from this one generator, so reordering the
        // Build calls below changes who sits where.
        var random = new Random(31 + set.Index);
        var seat = venue == Venue.Stadium ? Color.Hex(0x2D5A3D) : Color.Hex(0x3B4C7A);
        var stands = new StandBuilder(new BakedLight(set.Sun, set.Sky), random, set.Crowd);
        const float sideLength = 2 * (BoardEndZ + 1);
        // Twice the distance at which the side stands begin (9.8 m), so an end stand is exactly as
        // wide as the gap between them.
        const float endLength = 2 * (BoardSideX + 1.6f);
        set.Add(stands.Build(sideRows, sideLength, fill, seat, Rotations.Yaw(-90), new Vector3(BoardSideX + 1.6f, 0, 0)));
        // The club court has a stand on the positive-x side only.
        if (venue != Venue.Club)
            set.Add(stands.Build(sideRows, sideLength, fill, seat, Rotations.Yaw(90), new Vector3(-BoardSideX - 1.6f, 0, 0)));
        if (endRows > 0)
        {
            var far = set.Add(stands.Build(endRows, endLength, fill, seat, Rotations.Yaw(180), new Vector3(0, 0, BoardEndZ + 0.5f)));
            var near = set.Add(stands.Build(endRows, endLength, fill, seat, Quaternion.Identity, new Vector3(0, 0, -BoardEndZ - 1.8f)));
            // Appended after the end boards, so a board remains entry 0, the one SwitchSides looks
            // at.
            set.Side1Obstacles = [.. set.Side1Obstacles, near];
            set.Side2Obstacles = [.. set.Side2Obstacles, far];
        }
        else
        {
            // Stands 2.5 m high, hence the centre at 1.25 to rest it on the ground. It joins the
            // far list only, leaving the near side of the club court with just its board.
            var hedge = new MeshBuilder { Color = Color.Hex(0x2F5A36) }.Box(new Vector3(30, 2.5f, 1.2f)).Build("Hedge");
            var back = set.Add(new MeshRenderer { Mesh = hedge, Position = new Vector3(0, 1.25f, BoardEndZ + 2), SharedMaterial = Material.Lit(Color.White) });
            set.Side2Obstacles = [.. set.Side2Obstacles, back];
        }
    }

    /// <summary>
    /// Staffs the court in stages, each return leaving out the rest: practice has one ball boy, the
    /// club six and an umpire, the arena and stadiums also six line judges. What a venue goes
    /// without is not assigned here, and the controller exposes Umpire as nullable.
    /// </summary>
    private static void Officials(CourtSet set, Venue venue)
    {
        var boys = new List<BallBoy>();
        (Vector3 At, float Yaw)[] boyPlaces = venue == Venue.Practice
            ? [(new Vector3(6.4f, 0, 17.2f), 200)]
            : [(new Vector3(5.6f, 0, -0.9f), -90), (new Vector3(-5.6f, 0, 0.9f), 90), (new Vector3(6.8f, 0, 17.4f), 200), (new Vector3(-6.8f, 0, 17.4f), 160), (new Vector3(6.8f, 0, -17.4f), -20), (new Vector3(-6.8f, 0, -17.4f), 20)];
        foreach (var (at, yaw) in boyPlaces)
        {
            var n = boys.Count;
            // The role follows from the place: the two at z = -0.9 and 0.9 count as net boys,
            // those beyond 17 m do not. Moving a net boy 2 m or more from the net changes his
            // role.
            var boy = set.Add(new BallBoy(atTheNet: MathF.Abs(at.Z) < 2, Dress(BallBoyKit, n + 2)));
            (boy.Position, boy.Rotation) = (at, Rotations.Yaw(yaw));
            boys.Add(boy);
        }

        set.BallBoys = boys;
        if (venue == Venue.Practice)
            return;

        set.Umpire = UmpireChair(set);
        if (venue == Venue.Club)
            return;

        var chair = JudgeChair();

        // Three judges on each half: the left side line, behind the baseline, the right side line, seen from the user.
        var judges = new List<Linesman>();
        // The negative half, the user's, must come first: SwitchSides swaps judge i with judge i +
        // 3 and takes them to be opposite each other.
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            (Vector3 At, float Yaw)[] places =
            [
                (new Vector3(-7.5f, 0, side * 9.5f), 90),
                (new Vector3(side < 0 ? 5.6f : -2.6f, 0, side * 17.3f), side < 0 ? -25 : 180),
                (new Vector3(7.5f, 0, side * 9.5f), -90),
            ];
            foreach (var (at, yaw) in places)
            {
                var turn = Rotations.Yaw(yaw);
                // The count is read before the judge is added, so it is this judge's index. Modulo
                // 3 gives 0, 1, 2 on each half, matching LM_LEFT, LM_MID and LM_RIGHT as long as
                // the order of the places is kept.
                var judge = set.Add(new Linesman(judges.Count % 3, Dress(JudgeKit, judges.Count)));
                (judge.Position, judge.Rotation) = (at, turn);
                judges.Add(judge);

                // The chair waits behind the judge, who works standing or crouched in front of it.
                set.Add(new MeshRenderer { Mesh = chair, Position = at - Vector3.Transform(new Vector3(0, 0, 0.55f), turn), Rotation = turn, SharedMaterial = Material.Lit(Color.White) });
            }
        }

        set.LineJudges = judges;
    }

    /// <summary>
    /// Varies looks by index, without chance, so the same figure looks alike on each build. Skins
    /// wrap round their whole list, hair uses the first four names, and each third figure has the
    /// lighter hair: n = 3 gets the fourth style in the lighter colour, n = 5 the second in the
    /// darker. The index must not be negative.
    /// </summary>
    private static Uniform Dress(Color kit, int n) =>
        new(kit, Figures.Skins[n % Figures.Skins.Length], HairStyles.Names[n % 4], n % 3 == 0 ? Color.Hex(0x5A4030) : Color.Hex(0x2A1E16));

    /// <summary>A folding chair facing +z, its seat under a seated figure's hips.</summary>
    private static Mesh JudgeChair()
    {
        var frame = new MeshBuilder { Color = Color.Hex(0x23262B) };
        // The legs end at 0.42, inside the seat slab that spans 0.41 to 0.45, so no gap shows.
        foreach (var (x, z) in new[] { (-0.18f, 0.02f), (0.18f, 0.02f), (-0.18f, 0.36f), (0.18f, 0.36f) })
            frame.Tube([new Vector3(x, 0, z), new Vector3(x, 0.42f, z)], 0.015f, 5);
        frame.Append(new MeshBuilder { Color = Color.Hex(0x1C2A4A) }.Box(new Vector3(0.42f, 0.04f, 0.4f)).Build(), Matrix4x4.CreateTranslation(0, 0.43f, 0.19f));
        frame.Append(new MeshBuilder { Color = Color.Hex(0x1C2A4A) }.Box(new Vector3(0.42f, 0.36f, 0.03f)).Build(), Matrix4x4.CreateTranslation(0, 0.66f, -0.15f));
        return frame.Build("Judge's chair");
    }

    /// <summary>
    /// Models the chair round its own origin, facing positive x, then sets it 0.9 m outside the
    /// left net post. The umpire is a separate node placed to match, so a change to the seat or to
    /// x must reach both.
    /// </summary>
    private static Umpire UmpireChair(CourtSet set)
    {
        const float seat = 1.9f;
        var x = -CourtData.PostX - 0.9f;
        var chair = new MeshBuilder { Color = Color.Hex(0x1F3B2C) };
        // The legs lean inwards, from 0.35 at the foot to 0.28 at the seat.
        foreach (var (lx, lz) in new[] { (-0.35f, -0.35f), (0.35f, -0.35f), (-0.35f, 0.35f), (0.35f, 0.35f) })
            chair.Tube([new Vector3(lx, 0, lz), new Vector3(lx * 0.8f, seat, lz * 0.8f)], 0.035f, 6);
        chair.Append(new MeshBuilder { Color = Color.Hex(0x1F3B2C) }.Box(new Vector3(0.8f, 0.06f, 0.8f)).Build(), Matrix4x4.CreateTranslation(0, seat, 0));
        chair.Append(new MeshBuilder { Color = Color.Hex(0x1F3B2C) }.Box(new Vector3(0.06f, 0.7f, 0.7f)).Build(), Matrix4x4.CreateTranslation(-0.38f, seat + 0.35f, 0));
        chair.Append(new MeshBuilder { Color = Color.Hex(0x2A3558) }.Box(new Vector3(0.04f, 0.5f, 0.7f)).Build(), Matrix4x4.CreateTranslation(0.4f, seat - 0.3f, 0));
        // Four rungs at fifths of the seat height: 0.38, 0.76, 1.14 and 1.52. A fifth would
        // coincide with the seat.
        for (var step = 1; step < 5; step++)
            chair.Append(new MeshBuilder { Color = Color.Hex(0x1F3B2C) }.Box(new Vector3(0.05f, 0.04f, 0.6f)).Build(), Matrix4x4.CreateTranslation(-0.3f, step * seat / 5, 0));
        set.Add(new MeshRenderer { Mesh = chair.Build("Umpire's chair"), Position = new Vector3(x, 0, 0), SharedMaterial = Material.Lit(Color.White) });
        // The figure is placed by its origin, not its hips, so the clip's SeatHeight is taken off
        // the top of the seat (1.9 plus half the 6 cm slab) to bring the seated pose down onto it.
        var umpire = set.Add(new Umpire(new Uniform(Navy, Figures.Skins[1], "side", Color.Hex(0x6A6A6A))));
        (umpire.Position, umpire.Rotation) = (new Vector3(x + 0.05f, seat + 0.03f - OfficialClips.SeatHeight, 0), Rotations.Yaw(90));
        return umpire;
    }

    /// <summary>The speed display stands on the far corner of the boards, where the user sees it over the court.</summary>
    private static void SpeedMeters(CourtSet set, Venue venue)
    {
        if (venue is Venue.Practice or Venue.Club)
            return;
        // Hangs 10 cm in front of its post, which is centred on the board's top edge and so
        // reaches 25 cm down behind it and 25 cm above.
        var meter = set.Add(new SpeedMeter { Position = new Vector3(-BoardSideX + 0.9f, BoardHeight + 0.45f, BoardEndZ - 0.1f) });
        set.Add(new MeshRenderer
        {
            Mesh = new MeshBuilder { Color = Color.Hex(0x23262B) }.Box(new Vector3(0.08f, 0.5f, 0.08f)).Build("Display post"),
            Position = new Vector3(-BoardSideX + 0.9f, BoardHeight, BoardEndZ),
            SharedMaterial = Material.Lit(Color.White),
        });
        set.SpeedMeters = [meter];
    }

    private static void Lights(CourtSet set)
    {
        // Besides lighting the scene, this sun and the sky are what the stands' baked light is
        // made from, so a change here also alters the stands.
        set.Sun = set.Add(new Light { Kind = LightKind.Sun, Rotation = Rotations.Euler(52, 160, 0), Intensity = 1.2f, Color = Color.Hex(0xFFF3DC), ShadowStrength = 0.7f, ShadowDistance = 60 });
        // Same height as the first sun but the opposite heading (160 - 180 = -20), so once the
        // court has been turned half round it points where the first one did before.
        set.Sun2 = set.Add(new Light { Kind = LightKind.Sun, Rotation = Rotations.Euler(52, -20, 0), Intensity = 1.2f, Color = Color.Hex(0xFFF3DC), ShadowStrength = 0.7f, ShadowDistance = 60 });
        // Must start inactive: SwitchSides flips this flag instead of setting it, and takes the
        // first sun's shadow strength from the result.
        set.Sun2.Active = false;
        set.Sky = set.Add(new SkyLight { SkyColor = Color.Hex(0xC6D6F0), GroundColor = Color.Hex(0x6A6458), Intensity = 0.55f });
    }
}
