namespace Velmora.Services.Store;

/// <summary>The game's page in the application store: its rating prompt, and the page itself.</summary>
public interface IStoreListing
{
    void RequestReview();

    void OpenStorePage();
}
