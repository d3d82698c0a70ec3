/*
 * Checks how Core.InitPlayer treats stored values outside the game's limits. Each row pairs an
 * action that spoils one field of a sound profile with one that checks the loaded field. The tests
 * write the encrypted JSON into the preferences themselves, without SavePlayerData, then load it
 * and look at both the profile and the log.
 */
using Quarvo.Platform;
using Quarvo.Profile;

namespace Quarvo.Tests.Profile;

public class LoadedProfileTests
{
    /// <summary>
    /// Only the offending characters go: the escape is dropped while its printable rest "[31m"
    /// stays. U+2028 is not a control character to char.IsControl, so that test alone would not
    /// catch it.
    /// </summary>
    public static TheoryData<string, Action<Player>, Action<Player>> Repairs => new()
    {
        { "a line break", p => p.nickname = "Ann\nBob", p => Assert.Equal("AnnBob", p.nickname) },
        { "a NUL and an escape", p => p.nickname = "Zo\0ë\u001b[31m", p => Assert.Equal("Zoë[31m", p.nickname) },
        { "a line separator", p => p.nickname = "Ann\u2028Bob", p => Assert.Equal("AnnBob", p.nickname) },
        { "a name too long", p => p.nickname = new string('n', 5000), p => Assert.Equal(new string('n', Core.NicknameLength), p.nickname) },
        { "coins below zero", p => p.coins = -40, p => Assert.Equal(0, p.coins) },
        { "gems beyond reason", p => p.gems = int.MaxValue, p => Assert.Equal(Core.MaxCurrency, p.gems) },
        { "tickets below zero", p => p.casinoTickets = int.MinValue, p => Assert.Equal(0, p.casinoTickets) },
    };

    [Theory]
    [MemberData(nameof(Repairs))]
    public void A_stored_value_the_game_would_never_let_in_is_put_right_on_loading_with_a_clean_line_in_the_log(string _, Action<Player> spoil, Action<Player> check)
    {
        var preferences = new MemoryPreferences();
        using var host = new HeadlessHost(7, preferences);
        using var scope = new ProfileScope();
        var stored = new Player { id = 77, nickname = "Kept", coins = 5, gems = 6, casinoTickets = 7 };
        spoil(stored);
        // Encrypt uses the secrets in force, so the scope must already be open here for InitPlayer
        // to open the result.
        preferences.SetString(Core.ProfileKey, EncryptionHelper.Encrypt(Core.SerializePlayer(stored)));

        Core.InitPlayer();

        check(Core.Player);
        Assert.Equal(77, Core.Player.id);
        var line = Assert.Single(scope.LogSink.Lines, l => l.Level == LogLevel.Error).Message;
        Assert.DoesNotContain(line, char.IsControl);
        // A repaired profile still counts as readable, so no copy is set aside.
        Assert.False(preferences.HasKey(Core.UnreadableProfileKey));
    }

    [Fact]
    public void A_sound_stored_profile_loads_without_a_repair()
    {
        var preferences = new MemoryPreferences();
        using var host = new HeadlessHost(7, preferences);
        using var scope = new ProfileScope();
        // MaxCurrency itself is allowed; the limit is inclusive.
        preferences.SetString(Core.ProfileKey, EncryptionHelper.Encrypt(Core.SerializePlayer(new Player { id = 9, nickname = "Zoë", coins = Core.MaxCurrency })));

        Core.InitPlayer();

        Assert.Equal(("Zoë", Core.MaxCurrency), (Core.Player.nickname, Core.Player.coins));
        Assert.DoesNotContain(scope.LogSink.Lines, l => l.Level == LogLevel.Error);
    }
}
