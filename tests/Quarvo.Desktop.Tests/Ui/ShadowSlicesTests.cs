/*
 * Checks the nine-slice shadow by sampling its opacity texel by texel, without drawing anything.
 * The first two tests read ShadowSlices.Opacity at chosen points and then along a line outwards
 * from the middle; the last checks how UiDrawContext turns an asked alpha into a darkness.
 */
using Quarvo.Desktop.Ui;

namespace Quarvo.Desktop.Tests.Ui;

public class ShadowSlicesTests
{
    /// <summary>
    /// Two corners plus two middle texels, so valid indices run from 0 to Size - 1 and x mirrors to
    /// Size - 1 - x.
    /// </summary>
    private const int Size = 2 * ShadowSlices.Corner + 2;

    [Fact]
    public void The_shadow_picture_is_full_over_the_card_and_gone_at_its_outer_edge()
    {
        Assert.Equal(1f, ShadowSlices.Opacity(Size / 2, Size / 2));
        Assert.Equal(1f, ShadowSlices.Opacity(ShadowSlices.Corner, Size / 2));
        // Compared to two decimals, so a faint remainder at the edge passes; the corner texel must
        // be exactly 0.
        Assert.Equal(0f, ShadowSlices.Opacity(0, Size / 2), 2);
        Assert.Equal(0f, ShadowSlices.Opacity(Size / 2, Size - 1), 2);
        // The corner is rounded: its outermost texel lies beyond the fall-off, and a texel along its
        // diagonal is far fainter than one as deep in from an edge.
        Assert.Equal(0f, ShadowSlices.Opacity(0, 0));
        Assert.True(ShadowSlices.Opacity(ShadowSlices.Corner / 3, ShadowSlices.Corner / 3) < 0.1f);
        Assert.True(ShadowSlices.Opacity(ShadowSlices.Corner / 3, Size / 2) > 0.5f);
    }

    [Fact]
    public void The_shadow_fades_without_steps_from_the_card_outwards_and_alike_on_every_side()
    {
        float previous = 1f;
        for (int x = ShadowSlices.Corner; x >= 0; x--)
        {
            float here = ShadowSlices.Opacity(x, Size / 2);
            Assert.True(here <= previous, $"opacity rises outwards at texel {x}");
            // Falling from 1 to about 0 in steps under 0.06 takes at least 17 texels, so a much
            // smaller Corner fails here.
            Assert.True(previous - here < 0.06f, $"a step of {previous - here} at texel {x}");
            Assert.Equal(here, ShadowSlices.Opacity(Size - 1 - x, Size / 2), 4);
            Assert.Equal(here, ShadowSlices.Opacity(Size / 2, x), 4);
            previous = here;
        }
    }

    /// <summary>
    /// The mapping is not proportional: 110 keeps about 83% of its value, 255 only about 66%.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(110, 91)]
    [InlineData(255, 168)]
    public void A_shadow_keeps_the_darkness_the_stacked_layers_left_under_the_card(byte asked, byte darkness)
    {
        Assert.Equal(darkness, UiDrawContext.ShadowDarkness(asked));
    }
}
