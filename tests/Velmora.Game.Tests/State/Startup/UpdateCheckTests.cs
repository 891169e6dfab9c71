/*
 * Checks that UpdateCheck.Passes compares dotted versions number by number, so 1.10 is above 1.9
 * and 2.0 equals 2, and lets the app through when the remote version is blank or force is off.
 */
using Velmora.Game.State.Startup;

namespace Velmora.Game.Tests.State.Startup;

public sealed class UpdateCheckTests
{
    [Theory]
    [InlineData("1.10", "1.9", true, true)]
    [InlineData("1.9", "1.10", true, false)]
    [InlineData("1.9", "1.10", false, true)]
    [InlineData("1.9", " ", true, true)]
    [InlineData("2.0", "2", true, true)]
    [InlineData("2.0.1", "2.0.10", true, false)]
    [InlineData("1.2.0", "1.2.0", true, true)]
    public void VersionsCompareAsNumbers(string app, string remote, bool force, bool passes)
    {
        Assert.Equal(passes, UpdateCheck.Passes(app, remote, force));
    }
}
