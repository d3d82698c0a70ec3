/*
 * Checks the avatar picker on a match harness whose profile is given a list of owned avatars. Two
 * tests refresh an AvatarShowroom of their own and read its rows and pages, while the click test
 * goes through the menu, so that the player's avatar, the menu, the profile screen and the sound
 * history can be compared after one selection.
 */
using Quarvo.Lobby;
using Quarvo.Services;
using Quarvo.Shop;
using Quarvo.Tests.Match;

namespace Quarvo.Tests.Shop;

public class AvatarPickerTests
{
    [Theory]
    [InlineData(new[] { 1 }, new[] { 1 })]
    [InlineData(new[] { 1, 2, 3, 4 }, new[] { 2, 2 })]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, new[] { 2, 2, 1 })]
    [InlineData(new[] { 9, 1, 4, 4, 77, 2, 6 }, new[] { 2, 2, 1 })] // any order, repeats and ids the catalogue lacks
    public void The_picker_lists_the_owned_avatars_in_catalogue_order_two_per_row(int[] owned, int[] rowSizes)
    {
        using var match = new MatchHarness(43, p => p.avatarsPurchased = owned.ToList());
        var showroom = new AvatarShowroom();

        showroom.Refresh();

        Assert.Equal(rowSizes, showroom.rows.Select(r => r.Count));
        var listed = showroom.rows.SelectMany(r => r).Select(b => b.id).ToList();
        // For owned 9, 1, 4, 4, 77, 2, 6 the id 77 falls out, the second 4 collapses and 1, 2, 4,
        // 6, 9 remain, which makes rows of 2, 2 and 1.
        Assert.Equal(owned.Where(id => id <= 10).Distinct().Order(), listed);
        Assert.Equal(listed.Select(id => id == 1), showroom.rows.SelectMany(r => r).Select(b => b.check));
    }

    [Fact]
    public void A_click_on_an_avatar_puts_it_in_use_moves_the_check_and_updates_the_menu_and_the_profile_screen()
    {
        using var match = new MatchHarness(44, p => p.avatarsPurchased = [1, 3, 6]);
        var menu = MenuController.instance!;
        menu.ShowProfile();
        menu.OpenAvatarPicker();
        Assert.True(menu.panelAvatars.shown);

        var six = menu.avatarShowroom.rows.SelectMany(r => r).Single(b => b.id == 6);
        six.SelectThisAvatar();

        Assert.Equal(6, Core.Player.avatar);
        Assert.Equal((6, 6), (menu.avatar, menu.profile.avatar));
        Assert.Equal(new[] { 6 }, menu.avatarShowroom.rows.SelectMany(r => r).Where(b => b.check).Select(b => b.id));
        Assert.Equal(new SoundRequest(SoundType.Click, 1f), Speaker.instance!.history[^1]);

        menu.CloseAvatarPicker();
        Assert.False(menu.panelAvatars.shown);
        Assert.True(menu.panelProfile.shown);
        Assert.Equal(SoundType.GoBackOrClose, Speaker.instance.history[^1].Type);
    }

    [Theory]
    [InlineData(8, 1)]
    [InlineData(9, 2)]
    [InlineData(10, 2)]
    public void More_rows_than_a_page_holds_are_shown_a_page_at_a_time(int owned, int pages)
    {
        using var match = new MatchHarness(45, p => p.avatarsPurchased = Enumerable.Range(1, owned).ToList());
        var showroom = new AvatarShowroom();
        showroom.Refresh();
        Assert.Equal(pages, showroom.pages);

        showroom.TurnPage(1);
        showroom.TurnPage(1);

        // Eight avatars fill one page, so with 9 the first turn reaches page 1 and the second must
        // stay there, leaving 9 - 8 = 1 avatar to show. With 8 neither turn may leave page 0.
        Assert.Equal(pages - 1, showroom.page);
        Assert.Equal(owned - (pages - 1) * AvatarShowroom.RowsPerPage * AvatarShowroom.PerRow, showroom.PageRows.Sum(r => r.Count));
    }
}
