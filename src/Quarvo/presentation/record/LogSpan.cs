using Quarvo.Match;

namespace Quarvo.Presentation;

/// <summary>
/// A stretch of a log line: plain text, or a participant's name in its colour
/// (<see cref="Color"/> set), or a figure the line turns on (<see cref="Strong"/>).
/// </summary>
public sealed record LogSpan(string Text, Rgba? Color = null, bool Strong = false);
