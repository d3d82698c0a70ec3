namespace Quarvo.Presentation;

/// <summary>Every participant's worth as turn <see cref="Turn"/> began (0: as the match began), by participant id.</summary>
public sealed record WorthSample(int Turn, IReadOnlyDictionary<int, int> Worths);
