using Quarvo.Content;

namespace Quarvo.Shop;

/// <summary>
/// The avatar picker of the profile screen: the owned avatars in catalogue order, two per row, a
/// page of rows at a time.
/// </summary>
public sealed class AvatarShowroom
{
    public const int PerRow = 2;

    /// <summary>Rows on one page.</summary>
    public const int RowsPerPage = 4;

    /// <summary>The rows of avatars, each of one or two.</summary>
    public readonly List<List<AvatarBox>> rows = new();

    /// <summary>The page shown, from 0, of <see cref="pages"/> (at least 1).</summary>
    public int page, pages = 1;

    public IEnumerable<List<AvatarBox>> PageRows => rows.Skip(page * RowsPerPage).Take(RowsPerPage);

    /// <summary>Lists the owned avatars again, keeping the page shown where it still exists.</summary>
    public void Refresh()
    {
        rows.Clear();
        var player = Core.Player;
        var owned = Inputs.instance?.avatars.Where(a => player.avatarsPurchased.Contains(a.id)) ?? [];
        foreach (var avatar in owned)
        {
            if (rows.Count == 0 || rows[^1].Count == PerRow) rows.Add(new List<AvatarBox>());
            rows[^1].Add(new AvatarBox(this, avatar.id, avatar.id == player.avatar));
        }
        pages = Math.Max(1, (rows.Count + RowsPerPage - 1) / RowsPerPage);
        page = Math.Clamp(page, 0, pages - 1);
    }

    /// <summary>Turns the page by <paramref name="change"/> (+1 next, −1 previous) within the pages there are.</summary>
    public void TurnPage(int change) => page = Math.Clamp(page + Math.Sign(change), 0, pages - 1);
}
