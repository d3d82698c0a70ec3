/*
 * Grades bots in three ascending steps; an unset field reads as Easy.
 */
namespace Quarvo.Match;

/// <summary>Bot difficulty.</summary>
public enum IADiff
{
    Easy = 0,
    Medium = 1,
    Hard = 2,
}
