/*
 * Checks that ImageWidget.FitInside scales an image up or down to fit an area, keeps its
 * proportions and centres it.
 */
using System.Numerics;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Tests.Ui;

public class ImageFitTests
{
    [Theory]
    [InlineData(400, 100, 0, 25, 200, 50)]
    [InlineData(50, 100, 75, 0, 50, 100)]
    [InlineData(20, 10, 0, 0, 200, 100)]
    [InlineData(0, 10, 100, 50, 0, 0)]
    public void ImageKeepsItsAspectCentredInTheArea(float w, float h, float x, float y, float fitW, float fitH)
    {
        // 400 x 100 scales by 200 / 400 = 0.5 to 200 x 50, leaving (100 - 50) / 2 = 25 above. A
        // zero width gives an empty rectangle at the centre.
        var fitted = ImageWidget.FitInside(new Rectangle(0, 0, 200, 100), new Vector2(w, h));

        Assert.Equal(new Rectangle(x, y, fitW, fitH), fitted);
    }
}
