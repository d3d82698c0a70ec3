using Raylib_cs;

namespace Quarvo.Desktop.Ui;

/// <summary>The fills and text colour of one button style in each of its states.</summary>
public readonly record struct ButtonPalette(Color Normal, Color Hover, Color Pressed, Color Text);
