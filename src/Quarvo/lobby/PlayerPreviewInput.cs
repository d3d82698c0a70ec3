namespace Quarvo.Lobby;

/// <summary>One of the lobby's four participant slots, as the window draws it.</summary>
public sealed class PlayerPreviewInput
{
    /// <summary>The slot is on screen.</summary>
    public bool holder;

    /// <summary>An empty slot offers to add a bot.</summary>
    public bool addIA;

    /// <summary>A filled slot shows its participant.</summary>
    public bool mainContent;

    public string name = "";
    public int avatar;
    public int skin;

    /// <summary>The bot's difficulty text, and whether it (with its control) is shown.</summary>
    public string difficulty = "";
    public bool holderDifficultyIA;

    /// <summary>A bot's slot offers to remove it.</summary>
    public bool removeIA;

    /// <summary>The slot holds the local player.</summary>
    public bool local;
}
