using Quarvo.Match;

namespace Quarvo;

public static partial class Core
{
    /// <summary>
    /// A random pause for bot pacing, in seconds: a whole number of tenths from
    /// <paramref name="from"/> to <paramref name="to"/> seconds, both ends included (so (2, 7) gives
    /// 2.0 to 7.0), drawn from the match's pacing stream.
    /// </summary>
    public static float RandomDelay(int from, int to) => (GameController.instance?.Streams.Delays ?? ProfileHost().Stream("delays")).Range(from * 10, to * 10 + 1) / 10f;
}
