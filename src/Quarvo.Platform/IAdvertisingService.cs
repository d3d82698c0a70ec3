namespace Quarvo.Platform;

/// <summary>
/// A service that shows rewarded breaks: the player chooses to sit through one in exchange for a
/// reward. Its events may be raised on any thread; the game only stores what they say.
/// </summary>
public interface IAdvertisingService
{
    /// <summary>The unit every slot uses in test mode.</summary>
    string TestUnitId { get; }

    /// <summary>Starts the service once; <paramref name="done"/> is told when it is ready.</summary>
    void Initialise(Action done);

    /// <summary>A new rewarded break for the unit <paramref name="unitId"/>, not yet loaded.</summary>
    IRewardedAd CreateRewarded(string unitId);
}
