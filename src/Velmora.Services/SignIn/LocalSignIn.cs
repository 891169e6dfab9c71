/*
 * Signs in a single local player whose id lives in a file in the data folder. The constructor
 * reads the id if there is one; Authenticate makes and writes one only when none is known. Both
 * requests do their work inside Reply.Later, so the switches are consulted and Player changes on
 * the later frame, just before StatusChanged is raised.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Velmora.Engine;
using Velmora.Engine.Storage;

namespace Velmora.Services.SignIn;

/// <summary>One player per data folder, with an id made at the first sign-in and kept for good.</summary>
public sealed class LocalSignIn : ISignIn
{
    public const string FileName = "player.json";

    private readonly Stage stage;
    private readonly ServiceFaults faults;
    private readonly SafeFile file;
    /// <summary>
    /// Outlives signing out, unlike Player, so the next sign-in gives the same player again.
    /// </summary>
    private string? id;

    public LocalSignIn(Stage stage, ServiceFaults faults)
    {
        this.stage = stage;
        this.faults = faults;
        file = stage.Data.File(FileName);
        id = ReadId(file.Read().Content);
    }

    public bool IsAvailable => !faults.Is("signIn", "authenticate", "unavailable");

    public LocalPlayer? Player { get; private set; }

    public GameEvent<SignInResult> StatusChanged { get; } = new();

    public void Authenticate() => Reply.Later(() =>
    {
        if (!IsAvailable || faults.Is("signIn", "authenticate", "fail"))
        {
            // Player is left as it was: a failed request does not sign out somebody who is signed
            // in already.
            StatusChanged.Raise(new SignInResult(SignInStatus.NotAuthenticated, null, "The player could not be signed in (services.json)"));
            return;
        }

        // Player is set before the event is raised, so a listener that reads it finds the new
        // player.
        Player = new LocalPlayer(id ??= MakeId());
        StatusChanged.Raise(new SignInResult(SignInStatus.Authenticated, Player));
    });

    public void SignOut() => Reply.Later(() =>
    {
        if (faults.Is("signIn", "signOut", "fail"))
        {
            StatusChanged.Raise(new SignInResult(SignInStatus.NotAuthenticated, Player, "The player could not be signed out (services.json)"));
            return;
        }

        Player = null;
        StatusChanged.Raise(new SignInResult(SignInStatus.NotAuthenticated, null));
    });

    private static string? ReadId(byte[]? content)
    {
        // No content means no id yet. JSON without a usable "playerId" string also gives null, and
        // the first sign-in then makes a new id.
        if (content is null)
            return null;
        using var document = JsonDocument.Parse(content);
        return document.RootElement.ValueKind == JsonValueKind.Object
            && document.RootElement.TryGetProperty("playerId", out var value)
            && value.ValueKind == JsonValueKind.String
            && !string.IsNullOrWhiteSpace(value.GetString())
            ? value.GetString()
            : null;
    }

    private string MakeId()
    {
        // The id is "VP" and 16 random hexadecimal digits, 18 characters in all.
        var made = new StringBuilder("VP");
        for (var i = 0; i < 16; i++)
            made.Append(stage.Random.Next(16).ToString("X", CultureInfo.InvariantCulture));
        var text = made.ToString();
        stage.Files.Write(file, () => JsonSerializer.SerializeToUtf8Bytes(new Dictionary<string, string> { ["playerId"] = text }));
        return text;
    }
}
