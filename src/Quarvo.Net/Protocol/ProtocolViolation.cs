namespace Quarvo.Net.Protocol;

/// <summary>A received message that breaks the protocol: too long, cut short, of no known kind, or holding a value out of range.</summary>
public sealed class ProtocolViolation : Exception
{
    public ProtocolViolation(string reason) : base(reason)
    {
    }
}
