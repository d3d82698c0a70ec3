namespace Quarvo.Presentation;

/// <summary>
/// A shape that stands beside a participant's colour, so seats can be told apart without telling
/// the colours apart. One per colour of a colour set, by the colour's place in the set.
/// </summary>
public enum ColorMark
{
    Circle = 0,
    Triangle = 1,
    Square = 2,
    Diamond = 3,
    Star = 4,
    Cross = 5,
}
