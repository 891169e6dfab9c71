using Velmora.Services.Cloud;

namespace Velmora.Services.Tests.Cloud;

public sealed class SyncRuleTests
{
    [Theory]
    [InlineData(0, false, false, 0, SyncAction.None)] // nothing anywhere
    [InlineData(0, true, true, 0, SyncAction.Upload)] // the first save goes up
    [InlineData(3, false, true, 3, SyncAction.None)] // the copies agree
    [InlineData(3, true, true, 3, SyncAction.Upload)] // new play on top of the cloud's
    [InlineData(0, true, true, 4, SyncAction.Download)] // a new device takes the cloud's, over the fresh player it made
    [InlineData(2, false, true, 4, SyncAction.Download)] // the cloud is ahead
    [InlineData(2, true, true, 4, SyncAction.Download)] // this copy went back to an older file: the cloud has more
    [InlineData(5, false, true, 3, SyncAction.Upload)] // the cloud went back to an older file: this copy has more
    [InlineData(5, true, true, 0, SyncAction.Upload)] // the cloud lost everything
    public void TheNewerCopyWins(long basedOn, bool pending, bool hasLocal, long revision, SyncAction expected) =>
        Assert.Equal(expected, SyncRule.Decide(basedOn, pending, hasLocal, revision));
}
