using System.Numerics;

namespace Velmora.Engine.Graphics;

/// <summary>Makes a coarse copy of a mesh for figures seen only from afar, or only in their shadows: vertices that share a small
/// cube of space, face the same way, follow the same bone and sit on the same stretch of the texture become one, and the
/// triangles that collapse go.</summary>
/// <remarks>
/// Keeping faces that point apart, limbs that follow different bones and separate patches of the texture from merging keeps the
/// outline, the joints and the painted detail whole; only the fine curvature and the small pieces go. The copy keeps the bone
/// weights but not the blend shapes.
/// </remarks>
public static class MeshThinning
{
    /// <summary>How many patches of the texture each axis is cut into: vertices in different patches never merge.</summary>
    private const int TexturePatches = 12;

    /// <param name="cell">The side of the cubes in which vertices merge, in the mesh's units.</param>
    /// <param name="mostBones">How many bones each vertex may follow at most: the strongest are kept and their weights scaled
    /// to add up to 1 again. Fewer bones are cheaper to bend.</param>
    public static Mesh Thin(Mesh mesh, float cell, int mostBones = 4)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cell);
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var uvs = mesh.Uvs;
        var weights = mesh.BoneWeights;
        var clusters = new Dictionary<Key, int>();
        var remap = new int[positions.Length];
        var places = new Dictionary<(int, int, int), (Vector3 Sum, int Count)>();
        var placeOf = new List<(int, int, int)>();
        var normalSums = new List<Vector3>();
        var first = new List<int>();
        for (var v = 0; v < positions.Length; v++)
        {
            var key = KeyOf(positions[v], normals[v], uvs[v], weights is null ? -1 : StrongestBone(weights[v]), cell);
            if (!clusters.TryGetValue(key, out var cluster))
            {
                cluster = clusters[key] = first.Count;
                normalSums.Add(Vector3.Zero);
                placeOf.Add((key.X, key.Y, key.Z));
                first.Add(v);
            }

            remap[v] = cluster;
            normalSums[cluster] += normals[v];
            var place = places.GetValueOrDefault((key.X, key.Y, key.Z));
            places[(key.X, key.Y, key.Z)] = (place.Sum + positions[v], place.Count + 1);
        }

        var kept = new List<int>(mesh.Indices.Length / 2);
        var seen = new HashSet<(int, int, int)>();
        var indices = mesh.Indices;
        for (var t = 0; t < indices.Length; t += 3)
        {
            // Clusters in one cube share a place, so a triangle with two corners in one cube has no area left; and of two that
            // now join the same corners, the first stays.
            var (a, b, c) = (remap[indices[t]], remap[indices[t + 1]], remap[indices[t + 2]]);
            if (placeOf[a] == placeOf[b] || placeOf[b] == placeOf[c] || placeOf[a] == placeOf[c] || !seen.Add(Sorted(a, b, c)))
                continue;
            kept.Add(a);
            kept.Add(b);
            kept.Add(c);
        }

        // Each merged vertex sits at the middle of all the vertices in its cube, so that the two sides of a seam stay joined, and
        // takes the texture place, colour and weights of its cluster's first member.
        var count = first.Count;
        var newPositions = new Vector3[count];
        var newNormals = new Vector3[count];
        var newUvs = new Vector2[count];
        var newColors = new Color[count];
        for (var i = 0; i < count; i++)
        {
            var (sum, members) = places[placeOf[i]];
            newPositions[i] = sum / members;
            var normal = normalSums[i];
            newNormals[i] = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : normals[first[i]];
            newUvs[i] = uvs[first[i]];
            newColors[i] = mesh.Colors[first[i]];
        }

        var thinned = new Mesh(newPositions, newNormals, newUvs, newColors, [.. kept]) { Name = mesh.Name };
        if (weights is not null)
        {
            var newWeights = new BoneWeights[count];
            for (var i = 0; i < count; i++)
                newWeights[i] = weights[first[i]].Strongest(mostBones);
            thinned.SetBoneWeights(newWeights);
        }

        return thinned;
    }

    private static Key KeyOf(Vector3 position, Vector3 normal, Vector2 uv, int bone, float cell)
    {
        var abs = Vector3.Abs(normal);
        var facing = abs.X >= abs.Y && abs.X >= abs.Z ? (normal.X >= 0 ? 0 : 1) : abs.Y >= abs.Z ? (normal.Y >= 0 ? 2 : 3) : normal.Z >= 0 ? 4 : 5;
        return new Key(
            (int)MathF.Floor(position.X / cell), (int)MathF.Floor(position.Y / cell), (int)MathF.Floor(position.Z / cell),
            facing, bone, (int)MathF.Floor(uv.X * TexturePatches), (int)MathF.Floor(uv.Y * TexturePatches));
    }

    private static int StrongestBone(BoneWeights w) =>
        w.Weight0 >= w.Weight1 && w.Weight0 >= w.Weight2 && w.Weight0 >= w.Weight3 ? w.Bone0
        : w.Weight1 >= w.Weight2 && w.Weight1 >= w.Weight3 ? w.Bone1
        : w.Weight2 >= w.Weight3 ? w.Bone2 : w.Bone3;

    /// <summary>The same corners in any order.</summary>
    private static (int, int, int) Sorted(int a, int b, int c)
    {
        if (a > b)
            (a, b) = (b, a);
        if (b > c)
            (b, c) = (c, b);
        if (a > b)
            (a, b) = (b, a);
        return (a, b, c);
    }

    private readonly record struct Key(int X, int Y, int Z, int Facing, int Bone, int U, int V);
}
