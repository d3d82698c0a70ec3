using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Screens;

/// <summary>What the window shows for one scene: its controls and its drawing, updated and drawn apart.</summary>
public interface IScreen : IDisposable
{
    /// <summary>The screen's controls; clicks on them call the game's operations.</summary>
    UiRoot Ui { get; }

    /// <summary>Called when its scene has loaded.</summary>
    void Enter();

    /// <summary>Per-frame presentation work (animation, camera) after the game's frame.</summary>
    void Update(float realDelta);

    /// <summary>The pointer over the scene itself (not over a control), once per frame.</summary>
    void ScenePointer(PointerState pointer) { }

    /// <summary>
    /// Draws the scene behind the controls in window pixels, at the window's own size (before
    /// <see cref="Draw"/>), clearing the window first; with no scene of its own, a screen clears it to black.
    /// </summary>
    void DrawScene() => Raylib.ClearBackground(Color.Black);

    /// <summary>Draws the screen's canvas over the scene, in virtual px: 1080 tall or more, as wide as the window's shape makes it (see <see cref="UiRoot.Size"/>).</summary>
    void Draw(UiDrawContext context);
}
