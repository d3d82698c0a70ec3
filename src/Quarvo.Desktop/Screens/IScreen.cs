using Quarvo.Desktop.Ui;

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

    /// <summary>Draws the whole 1920×1080 canvas.</summary>
    void Draw(UiDrawContext context);
}
