namespace Quarvo.Match;

public sealed partial class GameController
{
    /// <summary>
    /// Writes the profile and the match in progress, then schedules the reminders for a player who
    /// stays away. A save on quitting always writes; otherwise a profile save within 10 s and a match
    /// save within 5 s of the last one are dropped.
    /// </summary>
    public void DoSaveStuff() => DoSaveStuff(quitting: false);

    private void DoSaveStuff(bool quitting)
    {
        Core.SavePlayerData(force: quitting);
        SaveCurrentGame(force: quitting);
        Core.RefreshPushMessages();
    }

    /// <summary>Drops the running match without saving it and stops the engine's routines.</summary>
    public void ExitingGame()
    {
        StopAllRoutines();
        currentGame = null;
    }

    // Leaving saves and schedules the reminders; coming back cancels them.
    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused) DoSaveStuff();
        else Core.ClearPreviousPushMessages();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) DoSaveStuff();
        else Core.ClearPreviousPushMessages();
    }

    protected override void OnApplicationQuit()
    {
        Host.Device.SleepTimeout = prevSleepTimeout;
        DoSaveStuff(quitting: true);
    }
}
