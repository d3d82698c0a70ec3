using System.Reflection;
using Jitter2;

namespace Quarvo.Match;

/// <summary>
/// Numbers one physics world's bodies and shapes on its own. The engine takes every id from one
/// counter for the whole process, and the ids order and hash its contact pairs, so a world built
/// while another match on another thread builds its own would roll differently. Each world here
/// counts from zero, as in a process of its own, and creations run one at a time across threads.
/// </summary>
internal sealed class PhysicsIds
{
    private static readonly object Gate = new();

    private static readonly FieldInfo Counter =
        typeof(World).GetField("_idCounter", BindingFlags.Static | BindingFlags.NonPublic)
        ?? throw new InvalidOperationException("The physics engine no longer keeps its id counter where this build expects it.");

    private ulong next;

    /// <summary>Runs <paramref name="create"/>, which may create a world, bodies, shapes or constraints, with this world's ids.</summary>
    public T Create<T>(Func<T> create)
    {
        lock (Gate)
        {
            Counter.SetValue(null, next);
            try
            {
                return create();
            }
            finally
            {
                next = (ulong)Counter.GetValue(null)!;
            }
        }
    }
}
