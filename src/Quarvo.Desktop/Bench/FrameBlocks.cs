namespace Quarvo.Desktop.Bench;

/// <summary>
/// The frame benchmark's schedule: blocks of frames that take turns between the game and the bare
/// scene, so whatever else loads the machine meets both alike. The first frames of every block are
/// left out, as the switch itself may cost them.
/// </summary>
public sealed class FrameBlocks
{
    /// <param name="blocksEach">Blocks of frames drawn by each side.</param>
    /// <param name="blockFrames">Frames in one block, those left out included.</param>
    /// <param name="leftOut">Frames at the start of each block that are not kept.</param>
    public FrameBlocks(int blocksEach, int blockFrames, int leftOut)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(blocksEach, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(leftOut, 0);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(blockFrames, leftOut);
        BlocksEach = blocksEach;
        BlockFrames = blockFrames;
        LeftOut = leftOut;
    }

    public int BlocksEach { get; }

    public int BlockFrames { get; }

    public int LeftOut { get; }

    /// <summary>Kept times of the game's frames, seconds.</summary>
    public Samples Game { get; } = new();

    /// <summary>Kept times of the bare scene's frames, seconds.</summary>
    public Samples Bare { get; } = new();

    /// <summary>Whether the next frame is the bare scene's.</summary>
    public bool BareTurn { get; private set; }

    private int frameInBlock;
    private int blocksDone;

    public bool Done => blocksDone >= 2 * BlocksEach;

    /// <summary>Takes the time of the frame just drawn by the side whose turn it was, and moves the schedule on.</summary>
    public void Record(double seconds)
    {
        if (Done) return;
        if (frameInBlock >= LeftOut) (BareTurn ? Bare : Game).Add(seconds);
        if (++frameInBlock < BlockFrames) return;
        frameInBlock = 0;
        blocksDone++;
        BareTurn = !BareTurn;
    }
}
