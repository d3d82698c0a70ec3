namespace Quarvo.Match;

public sealed partial class GameController
{
    /// <summary>
    /// Writes the profile (and, once saved matches exist, the match in progress). A save on quitting
    /// always writes; other saves within 10 s of the last one are dropped.
    /// </summary>
    public void DoSaveStuff() => DoSaveStuff(quitting: false);

    private void DoSaveStuff(bool quitting) => Core.SavePlayerData(force: quitting);

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused) DoSaveStuff();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) DoSaveStuff();
    }

    protected override void OnApplicationQuit()
    {
        Host.Device.SleepTimeout = prevSleepTimeout;
        DoSaveStuff(quitting: true);
    }
}
