namespace Quarvo.Bots;

/// <summary>A cool-down that keeps a bot from proposing the same exchange to the same partner again for a few of its turns.</summary>
public sealed class TransacionTempBlocker
{
    /// <summary>The proposing bot.</summary>
    public int p1;

    /// <summary>The partner.</summary>
    public int p2;

    /// <summary>Tiles the bot offered and tiles it asked for.</summary>
    public List<int> p1Props = new(), p2Props = new();

    /// <summary>The bot's turns left, 2 to 4 at creation.</summary>
    public int turnsDuration;
}
