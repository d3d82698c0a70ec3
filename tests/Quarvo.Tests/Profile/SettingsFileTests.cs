/*
 * Checks the file in the data folder that keeps the envelope password and salt: its creation,
 * reuse, privacy, separation between folders and replacement when unreadable. Some tests go
 * through the profile, with a host pointed at the folder and a ProfileScope without fixed secrets;
 * others call EnvelopeSettingsFile.LoadOrCreate directly. Disposing a ProfileScope forgets the
 * cached secrets, so the next block has to get them from its folder again.
 */
using System.Runtime.Versioning;
using System.Text.Json.Nodes;
using Quarvo.Platform;
using Quarvo.Profile;

namespace Quarvo.Tests.Profile;

// The file's owner-only mode is a Unix permission.
[UnsupportedOSPlatform("windows")]
public class SettingsFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each starts with an empty
    /// folder, which Dispose then deletes.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("quarvo-settings-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string SettingsPath => Path.Combine(folder, EnvelopeSettingsFile.FileName);

    [Fact]
    public void The_first_save_creates_a_private_settings_file_that_later_runs_reuse_and_no_log_line_shows()
    {
        // Shared by both hosts below, as stored preferences outlive a run.
        var preferences = new MemoryPreferences();
        string stored;
        string password, salt;
        using (var host = new HeadlessHost(7, preferences) { DataDirectory = folder })
        using (var scope = new ProfileScope(fixedSecrets: false))
        {
            Core.InitPlayer();
            Core.Player.coins = 321;
            Core.SavePlayerData();
            // Kept aside because the stored value is overwritten with a broken one further down,
            // and the later run needs this one back.
            stored = preferences.GetString(Core.ProfileKey);

            // Read and write for the owner and nothing for anyone else, which is mode 0600.
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(SettingsPath));
            var settings = JsonNode.Parse(File.ReadAllText(SettingsPath))!;
            password = settings[EnvelopeSettingsFile.PasswordMember]!.GetValue<string>();
            salt = settings[EnvelopeSettingsFile.SaltMember]!.GetValue<string>();
            // The password is 13 characters long, while the salt is 13 bytes once its Base64 text
            // is decoded.
            Assert.Equal(13, password.Length);
            Assert.Equal(13, Convert.FromBase64String(salt).Length);
            // The file and its copy, no temporary file left behind.
            Assert.Equal([EnvelopeSettingsFile.CopyFileName, EnvelopeSettingsFile.FileName], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
            Assert.Equal(File.ReadAllText(SettingsPath), File.ReadAllText(Path.Combine(folder, EnvelopeSettingsFile.CopyFileName)));

            // A stored value that will not open logs an error too; none of it may carry the secrets.
            preferences.SetString(Core.ProfileKey, "broken");
            Core.InitPlayer();
            Assert.All(scope.LogSink.Lines, l =>
            {
                Assert.DoesNotContain(password, l.Message);
                Assert.DoesNotContain(salt, l.Message);
            });
        }

        // A later run: same folder, nothing cached, the earlier envelope opens.
        preferences.SetString(Core.ProfileKey, stored);
        using (var host = new HeadlessHost(7, preferences) { DataDirectory = folder })
        using (var scope = new ProfileScope(fixedSecrets: false))
        {
            Core.InitPlayer();
            // The first scope put a new Player in place when it was disposed, so 321 can only have
            // come out of the stored envelope, opened with the secrets from the folder.
            Assert.Equal(321, Core.Player.coins);
        }
    }

    [Fact]
    public void Another_data_folder_has_its_own_secrets_so_its_envelopes_do_not_cross()
    {
        var other = Directory.CreateTempSubdirectory("quarvo-settings-other-").FullName;
        try
        {
            // Declared outside the blocks because the text sealed under the first folder's secrets
            // is tried under the second's.
            string sealedHere;
            using (var host = new HeadlessHost(7, new MemoryPreferences()) { DataDirectory = folder })
            using (var scope = new ProfileScope(fixedSecrets: false))
                sealedHere = EncryptionHelper.Encrypt("mine");

            using (var host = new HeadlessHost(7, new MemoryPreferences()) { DataDirectory = other })
            using (var scope = new ProfileScope(fixedSecrets: false))
                Assert.False(EncryptionHelper.TryDecrypt(sealedHere, out _));
        }
        finally
        {
            Directory.Delete(other, recursive: true);
        }
    }

    /// <summary>
    /// The rows are text that is not JSON, a password of the wrong length, a missing salt and a
    /// salt that is not Base64. Each must lead to the same replacement.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("""{"envelopePassword":"short","envelopeSalt":"AAAAAAAAAAAAAAAAAA=="}""")]
    [InlineData("""{"envelopePassword":"Tq7#zL!m2@Vx9"}""")]
    [InlineData("""{"envelopePassword":"Tq7#zL!m2@Vx9","envelopeSalt":"!!"}""")]
    public void An_unreadable_settings_file_is_moved_aside_and_replaced(string content)
    {
        File.WriteAllText(SettingsPath, content);
        // No host is needed, as the folder is passed in directly; the scope is here for its log
        // sink.
        using var scope = new ProfileScope(fixedSecrets: false);

        var secrets = EnvelopeSettingsFile.LoadOrCreate(folder);

        // The old content is kept under a new name, so nothing a person wrote there is lost.
        Assert.Equal(content, File.ReadAllText(SettingsPath + ".unreadable"));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(SettingsPath));
        // A second load with the same password shows that the replacement is reused, not made anew
        // on each call.
        Assert.Equal(secrets.Password, EnvelopeSettingsFile.LoadOrCreate(folder).Password);
        Assert.Contains(scope.LogSink.Lines, l => l.Level == LogLevel.Error && l.Message.Contains(EnvelopeSettingsFile.FileName));
    }

    [Fact]
    public void A_settings_file_readable_by_others_is_made_private_again()
    {
        var secrets = EnvelopeSettingsFile.LoadOrCreate(folder);
        // Opens the file to group and others, mode 0644. The next load must narrow it to 0600 and
        // still keep the password, since new secrets could not open earlier envelopes.
        File.SetUnixFileMode(SettingsPath, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

        Assert.Equal(secrets.Password, EnvelopeSettingsFile.LoadOrCreate(folder).Password);
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(SettingsPath));
    }
}
