using System.Numerics;
using Quarvo.Desktop.Ui;

namespace Quarvo.Desktop.Tests.Ui;

/// <summary>Frames of pointer input for driving a <see cref="UiRoot"/> without a window.</summary>
internal static class Pointer
{
    public static PointerState Press(Vector2 at) => new(at, Down: true, Pressed: true, Released: false);

    public static PointerState Hold(Vector2 at) => new(at, Down: true, Pressed: false, Released: false);

    public static PointerState Release(Vector2 at) => new(at, Down: false, Pressed: false, Released: true);

    public static PointerState Idle(Vector2 at) => new(at, Down: false, Pressed: false, Released: false);

    /// <summary>A press and a release on separate frames at the same spot.</summary>
    public static void Click(UiRoot root, Vector2 at)
    {
        root.Update(Press(at));
        root.Update(Release(at));
    }
}
