namespace Quarvo.Casino;

/// <summary>What a slot of the wheel shows.</summary>
public enum WheelFace
{
    /// <summary>The question mark: filled but not yet revealed, or after a play.</summary>
    Unknown,

    /// <summary>No prize in this slot.</summary>
    Empty,

    /// <summary>The picture of the prize in this slot.</summary>
    Prize,
}
