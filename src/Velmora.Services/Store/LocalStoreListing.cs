using Microsoft.Extensions.Logging;

namespace Velmora.Services.Store;

/// <summary>This build is in no application store, so the prompt and the page are only noted in the log.</summary>
public sealed class LocalStoreListing(ILogger log) : IStoreListing
{
    public void RequestReview() => log.LogInformation("The game asked for a rating; this build is in no store");

    public void OpenStorePage() => log.LogInformation("The game asked for its store page; this build is in no store");
}
