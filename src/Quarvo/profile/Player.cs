namespace Quarvo.Profile;

/// <summary>
/// The stored profile of the local player. Field order is the stored JSON's member order; do not
/// reorder.
/// </summary>
public sealed class Player
{
    /// <summary>1 to 999,999,999; also the player's participant id in a match.</summary>
    public int id;

    /// <summary>Reserved; nothing sets or reads it.</summary>
    public string googleId = "";

    /// <summary>At most 16 characters when edited.</summary>
    public string nickname = "";

    /// <summary>Date-time text of the profile's creation.</summary>
    public string installDate = "";

    /// <summary>The device language at creation, as the platform's language number.</summary>
    public int language;

    /// <summary>EN, ES, FR or DE.</summary>
    public string languageCode = "EN";

    public int coins;

    public int gems;

    public int casinoTickets;

    /// <summary>Id of the avatar in use.</summary>
    public int avatar = 1;

    /// <summary>Id of the pawn model in use.</summary>
    public int skin = 1;

    /// <summary>Id of the map in use.</summary>
    public int scenario = 1;

    /// <summary>Id of the colour set in use.</summary>
    public int colorSet = 1;

    public bool useSound = true;

    public bool useMusic = true;

    public List<int> avatarsPurchased = new() { 1 };

    public List<int> skinsPurchased = new() { 1 };

    public List<int> scenariosPurchased = new() { 1 };

    public List<int> colorSetPurchased = new() { 1 };

    public int totalCoinsEarned;

    public int totalGemsEarned;

    public Statistics statistics = new();

    /// <summary>Date-time text of the last free-coins reward.</summary>
    public string lastFreeCoins = "";

    /// <summary>Date-time text of the last free-tickets reward.</summary>
    public string lastFreeTickets = "";

    /// <summary>Short date text of the day from which the next daily reward is due.</summary>
    public string nextDailyReward = "";
}
