namespace Quarvo.Lobby;

/// <summary>What a banner slide does when clicked.</summary>
public enum SliderType
{
    /// <summary>Opens the slide's web address in the browser.</summary>
    Link = 0,

    /// <summary>Opens the shop on its exchange section.</summary>
    Shop = 1,

    Casino = 2,
}
