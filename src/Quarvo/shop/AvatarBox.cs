using Quarvo.Lobby;
using Quarvo.Services;

namespace Quarvo.Shop;

/// <summary>One avatar of the picker: its id, and the check mark on the one in use.</summary>
public sealed class AvatarBox
{
    private readonly AvatarShowroom showroom;

    public AvatarBox(AvatarShowroom showroom, int id, bool check)
    {
        this.showroom = showroom;
        this.id = id;
        this.check = check;
    }

    /// <summary>Catalogue id of the avatar.</summary>
    public readonly int id;

    /// <summary>The avatar is the one in use.</summary>
    public readonly bool check;

    /// <summary>A tap on the avatar: it becomes the one in use, and the picker and the menu's labels show it.</summary>
    public void SelectThisAvatar()
    {
        Core.Player.avatar = id;
        showroom.Refresh();
        var menu = MenuController.instance;
        menu?.RefreshUI();
        menu?.profile.RefreshData();
        Speaker.instance?.PlayAudio(SoundType.Click, 1f);
    }
}
