/*
 * Checks the order in which DataFolder.Resolve picks the data folder: flag, override variable, XDG
 * folder, then a folder under the user's home. The sources are environment variables shared by the
 * whole process, so the class saves them as it is built and puts them back in Dispose. Paths in
 * the ordered cases lie under a fresh temporary root.
 */
using Quarvo.Platform;

namespace Quarvo.Tests.Platform;

public class DataFolderTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("quarvo-data-").FullName;
    private readonly string? savedOverride = Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable);
    private readonly string? savedXdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");

    public void Dispose()
    {
        // A saved null removes the variable again, so one that was unset before the test ends up
        // unset and not blank.
        Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, savedOverride);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", savedXdg);
        Directory.Delete(root, recursive: true);
    }

    [Theory]
    [InlineData("flag", "env", "xdg", "flag")]
    [InlineData(null, "env", "xdg", "env")]
    [InlineData(null, null, "xdg", "xdg/quarvo")]
    [InlineData("", "", "xdg", "xdg/quarvo")]
    public void The_flag_wins_over_the_variable_which_wins_over_the_xdg_folder(string? flag, string? env, string? xdg, string expected)
    {
        // Missing names pass through unchanged, because Path.Combine throws on null and would turn
        // an empty name into the root itself.
        string? Under(string? name) => string.IsNullOrEmpty(name) ? name : Path.Combine(root, name);
        Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, Under(env));
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", Under(xdg));

        var resolved = DataFolder.Resolve(Under(flag));

        Assert.Equal(Path.Combine(root, expected), resolved);
        // Only the root was created beforehand, so this shows that Resolve makes the folder it
        // returns.
        Assert.True(Directory.Exists(resolved));
    }

    [Fact]
    public void A_relative_xdg_folder_is_ignored_for_the_home_folder()
    {
        Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, null);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", "relative/path");

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        Assert.Equal(Path.Combine(home, ".local", "share", "quarvo"), DataFolder.Resolve());
    }
}
