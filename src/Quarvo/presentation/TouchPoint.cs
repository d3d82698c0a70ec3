using System.Numerics;

namespace Quarvo.Presentation;

/// <summary>One finger on the screen during the latest frame.</summary>
/// <param name="position">Where it is, screen pixels, y down.</param>
/// <param name="phase">What it did this frame.</param>
public readonly record struct TouchPoint(Vector2 position, TouchPhase phase);
