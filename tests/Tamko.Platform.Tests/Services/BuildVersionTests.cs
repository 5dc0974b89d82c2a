/*
 * Checks that an informational version splits at the plus sign into a number and a commit of at
 * most seven characters, and that the running build reports its assembly's version.
 */
using Tamko.Platform.Services;

namespace Tamko.Platform.Tests.Services;

public sealed class BuildVersionTests
{
    [Theory]
    [InlineData("0.1.0+4c5c17c5c19c0e29bb00338acd5958a7bf176fc0", "0.1.0", "4c5c17c")]
    [InlineData("1.2.3-beta.2+abc", "1.2.3-beta.2", "abc")]
    [InlineData("0.1.0", "0.1.0", null)]
    [InlineData("0.1.0+", "0.1.0", null)]
    [InlineData("", "unknown", null)]
    public void The_informational_version_splits_into_number_and_short_commit(string informational, string number, string? commit)
    {
        // A missing or empty commit gives null, and an empty input gives the number "unknown".
        Assert.Equal((number, commit), BuildVersion.Parse(informational));
    }

    [Fact]
    public void This_build_carries_the_number_its_build_settings_give()
    {
        Assert.Equal(typeof(BuildVersion).Assembly.GetName().Version!.ToString(3), BuildVersion.Number);
        Assert.StartsWith(BuildVersion.Number, BuildVersion.Text);
    }
}
