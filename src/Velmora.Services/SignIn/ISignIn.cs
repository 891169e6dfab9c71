using Velmora.Engine;

namespace Velmora.Services.SignIn;

/// <summary>Signs the player in and out; every request is answered by one <see cref="StatusChanged"/>, and nothing else raises it.</summary>
public interface ISignIn
{
    bool IsAvailable { get; }

    /// <summary>The signed-in player, or none.</summary>
    LocalPlayer? Player { get; }

    GameEvent<SignInResult> StatusChanged { get; }

    /// <summary>Answers "authenticated" on a later frame, also when the player is signed in already.</summary>
    void Authenticate();

    /// <summary>Answers "not authenticated" on a later frame.</summary>
    void SignOut();
}

public enum SignInStatus
{
    NotAuthenticated,
    Authenticated,
}

/// <summary>The player as the sign-in service knows them; the id keys the save, the consent and the ads' user.</summary>
public sealed record LocalPlayer(string Id);

/// <summary>The answer to a sign-in request; with an error the status means nothing.</summary>
public sealed record SignInResult(SignInStatus Status, LocalPlayer? Player, string? Error = null);
