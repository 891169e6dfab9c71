namespace Velmora.Services.Mail;

/// <summary>Writes to the game's makers through the player's own mail program.</summary>
public interface IMail
{
    /// <summary>Shows the message to copy, and hands it to the mail program when there is an address to send it to.</summary>
    /// <param name="encodedSubject">The subject as it goes into a link, already encoded.</param>
    void Compose(string address, string encodedSubject, string body);
}
