using Quarvo.Platform;
using Quarvo.Presentation;
using Quarvo.Services;

namespace Quarvo.Lobby;

public sealed partial class MenuController
{
    /// <summary>What the player is told about their stored data (set aside, replaced, not saved), until they close it.</summary>
    public readonly PanelState panelStoreNotice = new();

    /// <summary>The open store notice's texts, in the profile's language.</summary>
    public string storeNoticeTitle = "", storeNoticeBody = "";

    /// <summary>Opens the oldest notice about the stored data not yet shown; nothing while one is open or none waits.</summary>
    public void ShowStoreNotice()
    {
        if (panelStoreNotice.shown || !Host.Preferences.Notices.TryTake(out var notice)) return;
        (storeNoticeTitle, storeNoticeBody) = notice.Kind switch
        {
            StoreNoticeKind.StoreSetAside => (GameMultiLang.GetTraduction("STORE_SET_ASIDE_TITLE"), GameMultiLang.GetTraduction("STORE_SET_ASIDE_BODY", notice.Detail)),
            StoreNoticeKind.ProfileSetAside => (GameMultiLang.GetTraduction("PROFILE_SET_ASIDE_TITLE"), GameMultiLang.GetTraduction("PROFILE_SET_ASIDE_BODY", notice.Detail)),
            StoreNoticeKind.SecretsLost => (GameMultiLang.GetTraduction("SECRETS_LOST_TITLE"), GameMultiLang.GetTraduction("SECRETS_LOST_BODY", notice.Detail)),
            StoreNoticeKind.StoreReadOnly => (GameMultiLang.GetTraduction("STORE_READ_ONLY_TITLE"), GameMultiLang.GetTraduction("STORE_READ_ONLY_BODY", notice.Detail)),
            _ => (GameMultiLang.GetTraduction("SAVE_FAILED_TITLE"), GameMultiLang.GetTraduction("SAVE_FAILED_BODY", notice.Detail)),
        };
        panelStoreNotice.Show(Clock.Time);
    }

    /// <summary>Closes the store notice; the next one waiting, if any, opens in its place.</summary>
    public void CloseStoreNotice()
    {
        PlayAudio(SoundType.Click);
        panelStoreNotice.Hide();
        ShowStoreNotice();
    }
}
