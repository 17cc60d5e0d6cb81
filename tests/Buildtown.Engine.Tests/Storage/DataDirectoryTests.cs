/*
 * Checks the order in which the data folder is chosen: explicit path, then override variable, then
 * XDG_DATA_HOME, then the folder under the user's home.
 */
using Buildtown.Engine.Storage;

namespace Buildtown.Engine.Tests.Storage;

public sealed class DataDirectoryTests
{
    private static readonly string Home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    /// <summary>
    /// A blank path or an empty override counts as none, and a relative XDG_DATA_HOME is passed
    /// over for the home folder. Only the last two choices get buildtown appended.
    /// </summary>
    [Theory]
    [InlineData("/tmp/explicit", "/tmp/from-env", "/tmp/xdg", "/tmp/explicit")]
    [InlineData(null, "/tmp/from-env", "/tmp/xdg", "/tmp/from-env")]
    [InlineData("  ", "", "/tmp/xdg", "/tmp/xdg/buildtown")]
    [InlineData(null, null, "relative/xdg", "~/.local/share/buildtown")]
    [InlineData(null, null, null, "~/.local/share/buildtown")]
    public void TheExplicitPathWinsThenTheOverrideThenTheUsualFolder(string? explicitPath, string? overrideValue,
        string? xdgDataHome, string expected)
    {
        if (!OperatingSystem.IsLinux()) return; // the folders below are the Linux ones
        // Environment variables belong to the whole process, so both are saved here and put back
        // in the finally block even if the check fails. Setting null removes a variable.
        var savedOverride = Environment.GetEnvironmentVariable(DataDirectory.OverrideVariable);
        var savedXdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable(DataDirectory.OverrideVariable, overrideValue);
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdgDataHome);

            Assert.Equal(expected.Replace("~", Home), DataDirectory.Resolve(explicitPath));
        }
        finally
        {
            Environment.SetEnvironmentVariable(DataDirectory.OverrideVariable, savedOverride);
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", savedXdg);
        }
    }
}
