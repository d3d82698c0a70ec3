using System.Numerics;
using Quarvo.Rules;

namespace Quarvo.Presentation;

public sealed partial class CameraController
{
    /// <summary>World units the camera moves for a drag across the whole screen's width or height.</summary>
    public float PanSpeed = 12f;

    /// <summary>
    /// Allowed camera x, world units (X the least): the board's own width, since the camera looks
    /// straight along +z once play is on.
    /// </summary>
    public Vector2 BoundsX = new(BoardLayout.MinX, BoardLayout.MinX + BoardLayout.Width);

    /// <summary>
    /// Allowed camera z, world units (X the least): the board's depth from half a unit before its
    /// near edge to its far edge, moved back by the depth the shots stand behind what they look at.
    /// </summary>
    public Vector2 BoundsZ = new(BoardLayout.MinZ - 0.5f - FollowDepth, BoardLayout.MinZ + BoardLayout.Width - FollowDepth);

    /// <summary>The pointer of the drag under way, screen pixels with z 0; the zero vector when there is none.</summary>
    public Vector3 lastPanPosition;

    /// <summary>Two fingers were already pinching in the previous physics tick.</summary>
    public bool wasZoomingLastFrame;

    /// <summary>Where the two pinching fingers were in the previous physics tick, screen pixels.</summary>
    public Vector2[] lastZoomPositions = new Vector2[2];

    /// <summary>What the pointer does over the scene; the window writes it every frame.</summary>
    public CameraInput input = new();

    protected override void FixedUpdate()
    {
        if (Following || throwingDice)
        {
            // The player's drags wait until the camera is free.
        }
        else if (orbit)
        {
            OrbitTick(Clock.FixedDeltaTime);
        }
        else if (!doingPreview && InterfaceController.instance is not { busy: true })
        {
            if (input.touchSupported) TouchInput();
            else MouseInput();
        }
        // A scroll counts once, in the first physics tick after it, whatever the camera was doing.
        input.wheel = 0f;
    }

    private void MouseInput()
    {
        var pointer = new Vector3(input.mousePosition, 0f);
        if (input.mousePressed) lastPanPosition = pointer;
        else if (!input.mouseDown) lastPanPosition = Vector3.Zero;
        else if (lastPanPosition != Vector3.Zero) PanTo(pointer);
        else lastPanPosition = pointer;
        Zoom(input.wheel, ZoomSpeedMouse);
    }

    private void TouchInput()
    {
        var touches = input.touches;
        switch (touches.Count)
        {
            case 0:
                lastPanPosition = Vector3.Zero;
                // Both fingers may lift in one frame; the next pinch must start afresh, not jump.
                wasZoomingLastFrame = false;
                break;
            case 1:
                wasZoomingLastFrame = false;
                var touch = touches[0];
                var at = new Vector3(touch.position, 0f);
                if (touch.phase == TouchPhase.Began) lastPanPosition = at;
                else if (touch.phase == TouchPhase.Moved)
                {
                    if (lastPanPosition != Vector3.Zero) PanTo(at);
                    else lastPanPosition = at;
                }
                break;
            case 2:
                var a = touches[0].position;
                var b = touches[1].position;
                if (wasZoomingLastFrame) Zoom(Vector2.Distance(a, b) - Vector2.Distance(lastZoomPositions[0], lastZoomPositions[1]), ZoomSpeedTouch);
                else wasZoomingLastFrame = true;
                lastZoomPositions[0] = a;
                lastZoomPositions[1] = b;
                break;
            default:
                wasZoomingLastFrame = false;
                break;
        }
    }

    /// <summary>
    /// Drags the board with the pointer: the camera moves by the pointer's travel as a share of
    /// the screen × <see cref="PanSpeed"/>, then is held inside the bounds at its own height. A
    /// camera a shot left outside them (the overview of a tall window stands further back) may
    /// move back towards them, never further out.
    /// Screen-right is world −x and screen-down is towards the seat, so a drag to the right or
    /// downwards moves the camera towards +x or +z and the board follows the pointer.
    /// </summary>
    private void PanTo(Vector3 pointer)
    {
        var size = input.screenSize;
        if (size.X <= 0f || size.Y <= 0f) return;
        var travel = pointer - lastPanPosition;
        var before = position;
        position += new Vector3(travel.X / size.X * PanSpeed, 0f, travel.Y / size.Y * PanSpeed);
        position.X = Math.Clamp(position.X, Math.Min(BoundsX.X, before.X), Math.Max(BoundsX.Y, before.X));
        position.Z = Math.Clamp(position.Z, Math.Min(BoundsZ.X, before.Z), Math.Max(BoundsZ.Y, before.Z));
        lastPanPosition = pointer;
    }
}
