/*
 * Checks the repair that replaces ids a profile holds but the catalogue lacks. Exists answers from
 * a small catalogue in place of the real one and is passed to Core.RepairCatalogueIds, which edits
 * the player and returns whether it changed anything.
 */
using Quarvo.Platform;
using Quarvo.Profile;

namespace Quarvo.Tests.Profile;

public class CatalogueRepairTests
{
    // A tiny catalogue: each kind knows a different set of ids, so a mix-up of kinds shows.
    private static readonly Dictionary<string, int[]> Catalogue = new()
    {
        ["avatar"] = [1, 2, 3],
        ["skin"] = [1, 4],
        ["scenario"] = [1, 2],
        ["colorSet"] = [1, 5, 6],
    };

    /// <summary>
    /// Throws for a kind missing from the dictionary, so a misspelt kind fails loudly.
    /// </summary>
    private static bool Exists(string kind, int id) => Catalogue[kind].Contains(id);

    [Fact]
    public void Ids_the_catalogue_lacks_fall_back_to_1_for_each_kind_and_known_ids_stay()
    {
        using var scope = new ProfileScope();
        // Skin 3 exists only as an avatar and colour set 4 only as a skin, so checking an id
        // against the wrong kind would let it stay.
        var player = new Player
        {
            avatar = 3, skin = 3, scenario = 2, colorSet = 4,
            avatarsPurchased = [1, 3], skinsPurchased = [1, 3], scenariosPurchased = [2, 1], colorSetPurchased = [5, 4, 6],
        };

        Assert.True(Core.RepairCatalogueIds(player, Exists));

        Assert.Equal((3, 1, 2, 1), (player.avatar, player.skin, player.scenario, player.colorSet));
        Assert.Equal([1, 3], player.avatarsPurchased);
        Assert.Equal([1], player.skinsPurchased);
        Assert.Equal([2, 1], player.scenariosPurchased);
        // The 1 takes the place of the unknown 4, so the order is kept.
        Assert.Equal([5, 1, 6], player.colorSetPurchased);
    }

    /// <summary>
    /// In [2, 8, 9] the 8 becomes 1 and the 9 is dropped, as 1 is then owned. An empty list stays
    /// empty.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 9, 3 }, new[] { 1, 3 })]
    [InlineData(new[] { 9, 2 }, new[] { 1, 2 })]
    [InlineData(new[] { 2, 8, 9 }, new[] { 2, 1 })]
    [InlineData(new[] { 9 }, new[] { 1 })]
    [InlineData(new[] { 3, 2 }, new[] { 3, 2 })]
    [InlineData(new int[0], new int[0])]
    public void Owned_lists_lose_unknown_ids_and_own_1_once_instead(int[] owned, int[] expected)
    {
        using var scope = new ProfileScope();
        // Copied, so that owned still holds the ids from before the repair for the last assert.
        var player = new Player { avatarsPurchased = [.. owned] };
        var list = player.avatarsPurchased;

        var changed = Core.RepairCatalogueIds(player, Exists);

        Assert.Equal(expected, player.avatarsPurchased);
        // The list is edited in place; anything already holding it sees the repair.
        Assert.Same(list, player.avatarsPurchased);
        Assert.Equal(!owned.SequenceEqual(expected), changed);
    }

    [Fact]
    public void A_profile_the_catalogue_fully_knows_is_left_as_it_is()
    {
        using var host = new HeadlessHost(7, new MemoryPreferences());
        using var scope = new ProfileScope();
        Core.InitPlayer();
        // Comparing the serialized text catches a change to any saved field, not only to the ids.
        var before = Core.SerializePlayer(Core.Player);

        Assert.False(Core.RepairCatalogueIds(Core.Player, Exists));
        Assert.Equal(before, Core.SerializePlayer(Core.Player));
    }
}
