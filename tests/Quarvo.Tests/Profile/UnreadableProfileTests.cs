/*
 * Covers what Core.InitPlayer does when the stored profile can't be read, and when there is none.
 * Each test puts a raw value under Core.ProfileKey in a MemoryPreferences, runs InitPlayer, then
 * inspects the preferences, the log lines and Core.Player. The host must be given the same
 * MemoryPreferences the test inspects, and the value must be stored before InitPlayer runs.
 */
using Quarvo.Platform;
using Quarvo.Profile;

namespace Quarvo.Tests.Profile;

public class UnreadableProfileTests
{
    /// <summary>
    /// Each case fails at a later stage of reading: decoding the text, opening the envelope,
    /// parsing the JSON, and fitting it to a profile, where coins holds a word instead of a number.
    /// </summary>
    public static TheoryData<string, string> CorruptCases => new()
    {
        { "not base64", "%%% not an envelope %%%" },
        { "sealed under other secrets", EncryptionHelper.Encrypt("""{"id":5}""", new EnvelopeSecrets("Other-secret1", new byte[13])) },
        { "an envelope of text that is not JSON", EncryptionHelper.Encrypt("coins=5", ProfileScope.TestSecrets) },
        { "an envelope of JSON that is not a profile", EncryptionHelper.Encrypt("""{"coins":"many"}""", ProfileScope.TestSecrets) },
    };

    [Theory]
    [MemberData(nameof(CorruptCases))]
    public void An_unreadable_stored_profile_is_kept_aside_logged_and_replaced_by_a_new_one(string _, string stored)
    {
        var preferences = new MemoryPreferences();
        using var host = new HeadlessHost(7, preferences);
        using var scope = new ProfileScope();
        preferences.SetString(Core.ProfileKey, stored);

        Core.InitPlayer();

        Assert.Equal(stored, preferences.GetString(Core.UnreadableProfileKey));
        Assert.True(preferences.SaveCount > 0, "the copy must be flushed before a save can overwrite the original");
        // Exactly one error is expected. It names the key of the copy so the copy can be found,
        // but must not repeat the stored text itself.
        var error = Assert.Single(scope.LogSink.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains(Core.UnreadableProfileKey, error.Message);
        Assert.DoesNotContain(stored, error.Message);
        Assert.Equal(0, Core.Player.coins);
        Assert.Equal([1], Core.Player.avatarsPurchased);
        Assert.Matches("^Player[0-9]{3,4}$", Core.Player.nickname);
        // TryTake removes the notice from the queue as it reads it.
        Assert.True(preferences.Notices.TryTake(out var notice), "the player is told once in the window");
        Assert.Equal(new StoreNotice(StoreNoticeKind.ProfileSetAside, Core.UnreadableProfileKey), notice);
    }

    [Fact]
    public void A_later_unreadable_value_is_kept_beside_the_earlier_copy_and_a_repeat_is_not_copied_twice()
    {
        var preferences = new MemoryPreferences();
        using var host = new HeadlessHost(7, preferences);
        using var scope = new ProfileScope();

        preferences.SetString(Core.ProfileKey, "first bad value");
        Core.InitPlayer();
        preferences.SetString(Core.ProfileKey, "second bad value");
        Core.InitPlayer();
        // The same bad value is met a second time here. It already has its copy under the _2 key,
        // so no _3 key may appear.
        Core.InitPlayer();

        Assert.Equal("first bad value", preferences.GetString(Core.UnreadableProfileKey));
        Assert.Equal("second bad value", preferences.GetString(Core.UnreadableProfileKey + "_2"));
        Assert.False(preferences.HasKey(Core.UnreadableProfileKey + "_3"));
    }

    /// <summary>
    /// False leaves the key absent and true stores an empty text; both must count as a first run.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_missing_or_empty_stored_profile_is_a_first_run_not_an_error(bool storeEmpty)
    {
        var preferences = new MemoryPreferences();
        using var host = new HeadlessHost(7, preferences);
        using var scope = new ProfileScope();
        if (storeEmpty) preferences.SetString(Core.ProfileKey, "");

        Core.InitPlayer();

        Assert.False(preferences.HasKey(Core.UnreadableProfileKey));
        Assert.DoesNotContain(scope.LogSink.Lines, l => l.Level == LogLevel.Error);
        // With nothing to set aside, InitPlayer has no copy to flush, so a first run saves nothing
        // by itself.
        Assert.Equal(0, preferences.SaveCount);
        Assert.False(preferences.Notices.TryTake(out _));
    }
}
