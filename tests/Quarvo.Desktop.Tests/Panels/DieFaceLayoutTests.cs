/*
 * Checks the pip layout of die faces 1 to 6, in units of the face's side, and that other numbers
 * are refused.
 */
using System.Numerics;
using Quarvo.Desktop.Art;

namespace Quarvo.Desktop.Tests.Panels;

public class DieFaceLayoutTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void AFaceShowsItsNumberOfSeparatePipsInAPointSymmetricLayout(int face)
    {
        var pips = DieFaceArt.PipCentres(face);

        Assert.Equal(face, pips.Count);
        foreach (var pip in pips)
        {
            // Whole pips stay on the face, and turning the face half around shows the same face.
            Assert.InRange(pip.X, DieFaceArt.PipRadius, 1f - DieFaceArt.PipRadius);
            Assert.InRange(pip.Y, DieFaceArt.PipRadius, 1f - DieFaceArt.PipRadius);
            // Turning the face half around sends (x, y) to (1 - x, 1 - y), so a pip at (0.25,
            // 0.25) needs a partner at (0.75, 0.75). A pip in the middle is its own partner.
            Assert.Contains(pips, other => Vector2.Distance(other, Vector2.One - pip) < 1e-4f);
        }
        // Centres two radii apart would just touch; asking for more than 2.5 leaves a visible gap.
        for (int i = 0; i < pips.Count; i++)
        for (int j = i + 1; j < pips.Count; j++)
            Assert.True(Vector2.Distance(pips[i], pips[j]) > 2.5f * DieFaceArt.PipRadius, $"pips {i} and {j} of face {face} touch");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(-1)]
    public void ThereIsNoFaceOutsideOneToSix(int face)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => DieFaceArt.PipCentres(face));
    }
}
