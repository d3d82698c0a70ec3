namespace Quarvo.Platform;

/// <summary>Base of the things a routine can yield to be resumed later. A yielded <c>null</c> waits one frame.</summary>
public abstract class Wait
{
}

/// <summary>Resumes on the first frame whose game time is at least the given seconds after the yield.</summary>
public sealed class WaitForSeconds(float seconds) : Wait
{
    /// <summary>Game seconds to wait; negative counts as 0.</summary>
    public float Seconds { get; } = seconds;
}

/// <summary>Resumes on the first frame whose real time is at least the given seconds after the yield; ignores the time scale.</summary>
public sealed class WaitForRealSeconds(float seconds) : Wait
{
    /// <summary>Real seconds to wait; negative counts as 0.</summary>
    public float Seconds { get; } = seconds;
}

/// <summary>Resumes on the first frame, after the yield, on which the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : Wait
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Resumes on the first frame, after the yield, on which the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> condition) : Wait
{
    public Func<bool> Condition { get; } = condition;
}
