using Quarvo.Desktop.Rendering;

namespace Quarvo.Desktop.Tests.Rendering;

public class SceneMultisamplingTests
{
    // On a software rasteriser the samples cost more than half of every frame, so they are left out unless asked for.
    [Theory]
    [InlineData(null, "llvmpipe (LLVM 15.0.6, 256 bits)", 0)]
    [InlineData(null, "softpipe", 0)]
    [InlineData(null, "Software Rasterizer", 0)]
    [InlineData(null, "Mesa Intel(R) UHD Graphics 620 (KBL GT2)", 4)]
    [InlineData(null, "", 4)]
    [InlineData(4, "llvmpipe (LLVM 15.0.6, 256 bits)", 4)]
    [InlineData(0, "Mesa Intel(R) UHD Graphics 620 (KBL GT2)", 0)]
    public void Frames_are_multisampled_on_a_graphics_card_and_not_on_a_software_rasteriser_unless_asked(int? asked, string renderer, int samples)
    {
        Assert.Equal(samples, SceneMultisampling.Choose(asked, renderer));
    }
}
