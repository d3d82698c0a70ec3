namespace Quarvo.Platform;

/// <summary>
/// Device settings the game asks for: frame rate, screen sleep, opening outside pages. The desktop
/// binds these to the window; headless they are remembered and do nothing.
/// </summary>
public class Device
{
    /// <summary>Frames per second the game asks for; 0 means as fast as possible.</summary>
    public virtual int TargetFrameRate { get; set; } = 60;

    /// <summary>The <see cref="SleepTimeout"/> that keeps the screen awake.</summary>
    public const int NeverSleep = -1;

    /// <summary>Seconds of inactivity before the screen sleeps; <see cref="NeverSleep"/> keeps it awake.</summary>
    public virtual int SleepTimeout { get; set; } = 0;

    /// <summary>Addresses asked to be opened, newest last.</summary>
    public List<string> OpenedUrls { get; } = new();

    /// <summary>Opens an outside page in the system's browser.</summary>
    public virtual void OpenUrl(string url) => OpenedUrls.Add(url);

    /// <summary>Whether the device reports a network it can reach; a headless device always does unless told otherwise.</summary>
    public virtual bool NetworkReachable { get; set; } = true;
}
