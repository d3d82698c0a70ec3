using System.Numerics;
using Quarvo.Platform;

namespace Quarvo.Match;

/// <summary>A participant's pawn on the board: where it stands, which model it is and its colour.</summary>
public sealed class ChipController : Component
{
    /// <summary>True from a move order until the pawn has arrived.</summary>
    public bool moving;

    /// <summary>The participant's colour.</summary>
    public Rgba playerColor = Rgba.White;

    /// <summary>The colour its tint parts are drawn in; set from <see cref="playerColor"/> by <see cref="TintChip"/>.</summary>
    public Rgba tint = Rgba.White;

    /// <summary>Catalogue pawn model id.</summary>
    public int skin;

    /// <summary>World position of the pawn's base.</summary>
    public Vector3 position;

    /// <summary>Heading about the vertical axis, radians.</summary>
    public float yaw;

    /// <summary>Animation parameter "anim": 1 walking, 0 standing.</summary>
    public int anim;

    /// <summary>Footsteps in the current walk.</summary>
    public int stepCount;

    /// <summary>Applies <see cref="playerColor"/> to the pawn's tint parts.</summary>
    public void TintChip() => tint = playerColor;
}
