using System.Numerics;
using Quarvo.Rules;

namespace Quarvo.Presentation;

// The shots the camera frames for the screen it is seen on: the overview of the whole board for
// the dice, and the close shot of a pawn and the tile it walks to (or of a tile flown to), each
// placed in the part of the picture the HUD leaves free, whatever the window's shape.
public sealed partial class CameraController
{
    // Every shot looks down without yaw at one slope, so changing between them only slides the
    // camera: on a 16:9 screen or a wider one the dice view's old 7.7 : 5.5, steeper on a squarer
    // screen, whose spare height would otherwise lie empty above and below the board. The depth
    // also sets how far the pan bounds lie behind the board: the camera stands about that far
    // behind the point it looks at.
    private const float ShotHeight = 7.7f;
    private const float FollowDepth = 5.5f;
    private const float SquareScreenPitchDegrees = 66f;

    // What the overview keeps in the picture beyond the tiles: the board's rim, and its sides below the tiles' tops.
    private const float OverviewMargin = 0.45f;
    private const float OverviewBelow = 0.3f;

    // The height of a standing pawn, kept in the picture above the tile it stands on.
    private const float PawnHeight = 1f;

    // How much of the reach a close shot shows towards the seat and beyond, and the most of the
    // table before the board's near edge it takes in for that, world units.
    private const float SeatSideReach = 1.2f;
    private const float FarSideReach = 0.8f;
    private const float NearTable = 0.25f;

    /// <summary>How far below the horizon every shot looks, degrees, on a 16:9 screen or a wider one.</summary>
    public static readonly float WidePitchDegrees = MathF.Atan2(ShotHeight, FollowDepth) * 180f / MathF.PI;

    /// <summary>
    /// How far below the horizon the shots look on a screen of <paramref name="aspect"/> (width over
    /// height), degrees: <see cref="WidePitchDegrees"/> from 16:9 on, steeper towards a square screen.
    /// </summary>
    public static float ShotPitch(float aspect)
    {
        float squareness = Math.Clamp((16f / 9f - aspect) / (16f / 9f - 1f), 0f, 1f);
        return WidePitchDegrees + (SquareScreenPitchDegrees - WidePitchDegrees) * squareness;
    }

    /// <summary>The orientation every framed shot is seen at on the frame's screen: straight along +z, looking down at <see cref="ShotPitch"/>.</summary>
    public Quaternion ShotRotation
    {
        get
        {
            float pitch = ShotPitch(frame.aspect) * MathF.PI / 180f;
            return CameraRotation.Looking(new Vector3(0f, -MathF.Sin(pitch), MathF.Cos(pitch))) ?? Quaternion.Identity;
        }
    }

    /// <summary>The screen the shots are framed for; the window writes it every frame.</summary>
    public CameraFrame frame = new();

    /// <summary>Share of the free area's width and height kept clear inside each of its edges, [0, 0.25].</summary>
    public float framingMargin = 0.03f;

    /// <summary>Half the side of the patch of board a close shot shows around what it is about, world units: about four tiles each way.</summary>
    public float shotReach = 4.4f;

    /// <summary>
    /// Where the camera stands for a close shot of <paramref name="subject"/> on its way to
    /// <paramref name="destination"/> (the same point for a pawn at rest or a tile): both, with the
    /// patch of board around each, inside the free part of <see cref="frame"/>, seen at
    /// <see cref="ShotRotation"/>. Shots are framed for the 60° view whatever the zoom, so a zoom
    /// blend closes in on the middle of the shot instead of moving the camera.
    /// </summary>
    public Vector3 ShotOf(Vector3 subject, Vector3 destination)
    {
        var points = new List<Vector3>(24);
        AddSubject(points, subject);
        if (Vector3.DistanceSquared(subject, destination) > 1e-6f) AddSubject(points, destination);
        return Fit(points, DiceFieldOfView, BoardLayout.Centre);
    }

    /// <summary>Frames the dice view for <see cref="frame"/>: the whole board, its rim included, in the free area at 60°.</summary>
    public void FrameOverview()
    {
        float low = BoardLayout.MinX - OverviewMargin, high = BoardLayout.MinX + BoardLayout.Width + OverviewMargin;
        float near = BoardLayout.MinZ - OverviewMargin, far = BoardLayout.MinZ + BoardLayout.Width + OverviewMargin;
        var points = new List<Vector3>(8);
        foreach (var y in new[] { BoardLayout.SurfaceY - OverviewBelow, BoardLayout.SurfaceY })
        {
            points.Add(new Vector3(low, y, near));
            points.Add(new Vector3(high, y, near));
            points.Add(new Vector3(low, y, far));
            points.Add(new Vector3(high, y, far));
        }
        diceThrowing = Fit(points, DiceFieldOfView, null);
        diceThrowingLookAt = GroundOnAxis(diceThrowing);
    }

    /// <summary>The point of the board's surface on the axis of a shot taken from <paramref name="shot"/>.</summary>
    public Vector3 GroundOnAxis(Vector3 shot)
    {
        var forward = CameraRotation.Forward(ShotRotation);
        return shot + forward * ((BoardLayout.SurfaceY - shot.Y) / forward.Y);
    }

    private Vector3 Fit(List<Vector3> points, float degrees, Vector3? toward)
    {
        var free = frame.free;
        float mx = free.Width * Math.Clamp(framingMargin, 0f, 0.25f), my = free.Height * Math.Clamp(framingMargin, 0f, 0.25f);
        var inside = new ScreenRect(free.X + mx, free.Y + my, free.Width - 2f * mx, free.Height - 2f * my);
        if (inside.Width <= 1e-3f || inside.Height <= 1e-3f) inside = new ScreenRect(0f, 0f, 1f, 1f);
        return CameraFraming.Fit(points, ShotRotation, degrees, frame.aspect > 0f ? frame.aspect : 16f / 9f, inside, toward);
    }

    // A point on the board, the standing pawn's height above it, and the patch of board around it:
    // more of it towards the seat than beyond, so a point on the near side stays clear of the
    // bottom of the picture while the shot leans towards the board's centre; held to the board and
    // its rim, and a strip of the table before its near edge. On a screen wider than 16:9 the
    // patch is shallower, so the shot, set by its height, does not take in the table at the sides.
    private void AddSubject(List<Vector3> points, Vector3 at)
    {
        float depth = shotReach * Math.Min(1f, 16f / 9f / Math.Max(0.1f, frame.aspect));
        var ground = at with { Y = BoardLayout.SurfaceY };
        points.Add(ground);
        points.Add(ground + new Vector3(0f, PawnHeight, 0f));
        float low = BoardLayout.MinX - OverviewMargin, high = BoardLayout.MinX + BoardLayout.Width + OverviewMargin;
        float near = BoardLayout.MinZ - OverviewMargin - NearTable, far = BoardLayout.MinZ + BoardLayout.Width + OverviewMargin;
        float x0 = Math.Clamp(ground.X - shotReach, low, high), x1 = Math.Clamp(ground.X + shotReach, low, high);
        float z0 = Math.Clamp(ground.Z - depth * SeatSideReach, near, far), z1 = Math.Clamp(ground.Z + depth * FarSideReach, near, far);
        points.Add(new Vector3(x0, BoardLayout.SurfaceY, z0));
        points.Add(new Vector3(x1, BoardLayout.SurfaceY, z0));
        points.Add(new Vector3(x0, BoardLayout.SurfaceY, z1));
        points.Add(new Vector3(x1, BoardLayout.SurfaceY, z1));
    }
}
