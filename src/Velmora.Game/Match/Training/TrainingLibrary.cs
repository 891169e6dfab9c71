/*
 * Turns training paths into content files and their JSON into TrainingObject records. Load maps a
 * path to its file and hands the text to Parse, which reads the root's fields and calls
 * ParseTarget for each target; both go through the small typed readers at the end. A field left
 * out falls back to a default, while a present one of the wrong kind throws. The class keeps no
 * state of its own, so each Load reads and parses again. All sorts paths as plain text, which puts
 * "Trainings/10/1" before "Trainings/2/1".
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Velmora.Engine;
using Velmora.Engine.Assets;

namespace Velmora.Game.Match.Training;

/// <summary>The training definitions shipped in content/trainings/, one file per tier and level: "Trainings/3/2" is tier index 2,
/// level index 1, in trainings/3/2.json.</summary>
public static class TrainingLibrary
{
    /// <summary>The first-start lesson's definition, tier 5 level 0.</summary>
    public const string Lesson = "Trainings/6/1";

    /// <summary>The bullseye's definition, tier 6 level 0.</summary>
    public const string Bullseye = "Trainings/7/1";

    /// <summary>
    /// Both indices count from 0 and the path from 1. Neither is checked here; a pair with no
    /// shipped file shows up as null from Load.
    /// </summary>
    public static string PathOf(int tier, int level) =>
        string.Create(CultureInfo.InvariantCulture, $"Trainings/{tier + 1}/{level + 1}");

    /// <summary>Every definition shipped, by its path.</summary>
    public static IReadOnlyList<string> All() =>
    [
        .. Content.List("trainings", "*.json")
            .Select(file => "Trainings/" + file["trainings/".Length..^".json".Length])
            .OrderBy(path => path, StringComparer.Ordinal),
    ];

    /// <summary>The definition at a path, or null when none is shipped there.</summary>
    public static TrainingObject? Load(string path)
    {
        // Cuts the first ten characters without checking that they are the prefix, so
        // "Trainings/6/1" becomes "trainings/6/1.json" and a shorter path throws.
        var file = "trainings/" + path["Trainings/".Length..] + ".json";
        // Only a missing file gives null; a file that is there but malformed throws out of Parse.
        return Content.Exists(file) ? Parse(Content.ReadText(file)) : null;
    }

    /// <summary>Reads a definition; a field left out keeps its default.</summary>
    /// <exception cref="JsonException">The text is not a definition.</exception>
    public static TrainingObject Parse(string json)
    {
        // The elements read from this document, so it has to stay open until the record is built.
        // Lists are filled at once and not lazily, which leaves the result independent of it after
        // disposal.
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        // Supplies the fallbacks, so that the defaults stand only in the record's initialisers:
        // without "gridX" the grid keeps its 5. Switches are not taken from here; Bool gives false
        // for an absent one.
        var defaults = new TrainingObject();
        return new TrainingObject
        {
            objectName = Text(root, "objectName") ?? defaults.objectName,
            trainingStat = Flags<TrainingStat>(root, "trainingStat", defaults.trainingStat),
            statInc = Int(root, "statInc", defaults.statInc),
            entries = Int(root, "entries", defaults.entries),
            coach = Bool(root, "coach"),
            manualProcessing = Bool(root, "manualProcessing"),
            bmallMachine = Bool(root, "bmallMachine"),
            randomTarget = Bool(root, "randomTarget"),
            throwBall = Bool(root, "throwBall"),
            targetData = root.TryGetProperty("targetData", out var targets) ? [.. targets.EnumerateArray().Select(ParseTarget)] : [],
            playerPos = Vector(root, "playerPos"),
            limit = Int(root, "limit", defaults.limit),
            limitValue = Int(root, "limitValue", defaults.limitValue),
            goal = Int(root, "goal", defaults.goal),
            goalCount = Int(root, "goalCount", defaults.goalCount),
            goalScore = Int(root, "goalScore", defaults.goalScore),
            serve = Bool(root, "serve"),
            gridX = Int(root, "gridX", defaults.gridX),
            gridY = Int(root, "gridY", defaults.gridY),
            minShotSpeed = Float(root, "minShotSpeed", defaults.minShotSpeed),
            maxShotSpeed = Float(root, "maxShotSpeed", defaults.maxShotSpeed),
            targetGroup = Pairs(root, "targetGroup"),
        };
    }

    /// <summary>
    /// Areas and points left out become zeros, and numbers are taken as written, without a range
    /// check. A shotRestrict of "FOREHAND|VOLLEY" sets both flags, 2 + 16 = 18. An absent repeat
    /// gives 0, which GenerateTargetSequence counts as once.
    /// </summary>
    private static TargetData ParseTarget(JsonElement target)
    {
        var defaults = new TargetData();
        return new TargetData
        {
            rShot = Area(target, "rShot"),
            rReceive = Area(target, "rReceive"),
            coachPos = Vector(target, "coachPos"),
            playerPos = Vector(target, "playerPos"),
            repeat = Int(target, "repeat", 0),
            shotHeight = Flags(target, "shotHeight", defaults.shotHeight),
            shotSpeed = Flags(target, "shotSpeed", defaults.shotSpeed),
            volley = Bool(target, "volley"),
            reflexShot = Bool(target, "reflexShot"),
            animated = Bool(target, "animated"),
            randomized = Bool(target, "randomized"),
            animPoints = Pairs(target, "animPoints"),
            targetSpeed = Float(target, "targetSpeed", defaults.targetSpeed),
            minShotSpeed = Float(target, "minShotSpeed", defaults.minShotSpeed),
            maxShotSpeed = Float(target, "maxShotSpeed", defaults.maxShotSpeed),
            shotRestrict = Flags(target, "shotRestrict", defaults.shotRestrict),
            bullsEyeAnchor = Vector(target, "bullsEyeAnchor"),
        };
    }

    /// <summary>
    /// Gives null for an absent field and for a JSON null alike, and Parse then uses the default
    /// name.
    /// </summary>
    private static string? Text(JsonElement element, string name) =>
        element.TryGetProperty(name, out var value) ? value.GetString() : null;

    private static bool Bool(JsonElement element, string name) => element.TryGetProperty(name, out var value) && value.GetBoolean();

    /// <summary>
    /// The fallback covers only an absent field; a fraction such as 2.5 or a number beyond the int
    /// range throws.
    /// </summary>
    private static int Int(JsonElement element, string name, int fallback) =>
        element.TryGetProperty(name, out var value) ? value.GetInt32() : fallback;

    private static float Float(JsonElement element, string name, float fallback) =>
        element.TryGetProperty(name, out var value) ? value.GetSingle() : fallback;

    /// <summary>An enum by its name, or several flags joined by "|".</summary>
    private static T Flags<T>(JsonElement element, string name, T fallback)
        where T : struct, Enum =>
        element.TryGetProperty(name, out var value) ? Enum.Parse<T>(value.GetString()!.Replace('|', ','), ignoreCase: false) : fallback;

    /// <summary>
    /// Reads an array of fixed length for Area and Vector, which index into it without further
    /// checks, so the length has to be settled here.
    /// </summary>
    private static float[] Numbers(JsonElement element, string name, int count)
    {
        // An absent field gives count zeros, which makes an empty rectangle or the point (0, 0).
        if (!element.TryGetProperty(name, out var value))
            return new float[count];
        var numbers = value.EnumerateArray().Select(number => number.GetSingle()).ToArray();
        // Too many numbers are refused as well as too few: three for a Vector throw, naming the
        // field.
        return numbers.Length == count ? numbers : throw new JsonException($"\"{name}\" needs {count} numbers.");
    }

    /// <summary>
    /// The var pattern always matches and serves to name the array, so Numbers runs once for all
    /// four values.
    /// </summary>
    private static Rect Area(JsonElement element, string name) => Numbers(element, name, 4) is var n ? new Rect(n[0], n[1], n[2], n[3]) : default;

    private static Vector2 Vector(JsonElement element, string name) => Numbers(element, name, 2) is var n ? new Vector2(n[0], n[1]) : default;

    /// <summary>
    /// What the two numbers mean is up to the field: first and last index for targetGroup, grid
    /// cell x and y for animPoints. [[0, 2], [3, 4]] gives (0, 2) and (3, 4), in file order, and an
    /// absent field an empty list.
    /// </summary>
    private static IReadOnlyList<(int, int)> Pairs(JsonElement element, string name) =>
        element.TryGetProperty(name, out var value)
            ? [.. value.EnumerateArray().Select(pair => (pair[0].GetInt32(), pair[1].GetInt32()))]
            : [];
}
