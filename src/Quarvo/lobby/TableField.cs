namespace Quarvo.Lobby;

/// <summary>The entry of the join screen that takes the typing.</summary>
public enum TableField
{
    None,
    Address,
    Code,
}
