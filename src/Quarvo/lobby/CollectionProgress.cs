namespace Quarvo.Lobby;

/// <summary>
/// How much of one kind of the catalogue (maps, avatars, pawns or colour sets) the player owns:
/// distinct owned ids the catalogue holds, out of the distinct ids it holds. An owned list may
/// repeat an id or keep one the catalogue dropped; neither counts.
/// </summary>
/// <param name="Owned">Owned items of the kind that exist in the catalogue, 0 to <paramref name="Total"/>.</param>
/// <param name="Total">Items of the kind in the catalogue.</param>
public readonly record struct CollectionProgress(int Owned, int Total)
{
    /// <summary>The share owned, 0 to 1; a kind with nothing in the catalogue is complete.</summary>
    public float Fill => Total == 0 ? 1f : Math.Clamp((float)Owned / Total, 0f, 1f);

    /// <summary>The progress of <paramref name="owned"/> over the catalogue ids <paramref name="catalogue"/>, leaving out the ids in <paramref name="except"/>.</summary>
    public static CollectionProgress Of(IEnumerable<int> catalogue, IEnumerable<int> owned, params int[] except)
    {
        var items = catalogue.Except(except).ToHashSet();
        return new CollectionProgress(owned.Where(items.Contains).Distinct().Count(), items.Count);
    }
}
