namespace Quarvo.Desktop.Bench;

/// <summary>
/// The frame benchmark inside the window's loop: once the board of a match has been shown for a
/// while, frames take turns in blocks between the game's own and the bare scene's, each timed whole
/// (input, stepping, drawing and presenting).
/// </summary>
public sealed class FrameBench : IDisposable
{
    /// <summary>Real seconds the board is shown before sampling starts, so loading and the first panels do not count.</summary>
    public const double SettleSeconds = 2.0;

    private BareScene? bare;
    private double? boardSince;
    private TimeSpan cpuBefore;

    public FrameBench(FrameBlocks blocks)
    {
        Blocks = blocks;
    }

    public FrameBlocks Blocks { get; }

    /// <summary>Whether frames are being sampled now.</summary>
    public bool Sampling { get; private set; }

    /// <summary>The peak memory once the last frame was sampled, MB.</summary>
    public double PeakMegabytes { get; private set; }

    /// <summary>What the process held when the last frame was sampled (<see cref="PeakMemory.Breakdown"/>).</summary>
    public string HeldAtEnd { get; private set; } = "";

    public bool Done => Blocks.Done;

    /// <summary>CPU time of the whole process (every thread, the software rasteriser's too) spent on the game's frames and on the bare scene's, with the frames counted.</summary>
    public (TimeSpan Game, int GameFrames, TimeSpan Bare, int BareFrames) Cpu { get; private set; }

    /// <summary>Whether the next frame is the bare scene's.</summary>
    public bool BareTurn => Sampling && Blocks.BareTurn;

    /// <summary>Follows the scene on show; sampling starts once the board has settled. Needs the window.</summary>
    public void Watch(bool boardShown, double now)
    {
        if (Sampling) return;
        if (!boardShown)
        {
            boardSince = null;
            return;
        }
        boardSince ??= now;
        if (now - boardSince.Value < SettleSeconds) return;
        bare = new BareScene();
        Sampling = true;
        cpuBefore = Environment.CpuUsage.TotalTime;
    }

    /// <summary>Draws and presents the bare scene's frame.</summary>
    public void DrawBare(double now) => bare!.DrawFrame(now);

    /// <summary>Takes the time of the frame just presented, seconds.</summary>
    public void Record(double seconds)
    {
        if (!Sampling || Done) return;
        // Less bound to the machine's load than wall time: what the frame cost, not how long it waited.
        var cpuNow = Environment.CpuUsage.TotalTime;
        var spent = cpuNow - cpuBefore;
        cpuBefore = cpuNow;
        var cpu = Cpu;
        Cpu = Blocks.BareTurn ? cpu with { Bare = cpu.Bare + spent, BareFrames = cpu.BareFrames + 1 } : cpu with { Game = cpu.Game + spent, GameFrames = cpu.GameFrames + 1 };
        Blocks.Record(seconds);
        if (!Done) return;
        PeakMegabytes = PeakMemory.Megabytes();
        HeldAtEnd = PeakMemory.Breakdown();
    }

    public void Dispose() => bare?.Dispose();
}
