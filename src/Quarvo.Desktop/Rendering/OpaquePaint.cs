using Raylib_cs;

namespace Quarvo.Desktop.Rendering;

/// <summary>
/// Blending for painting opaque textures: colours blend as usual, but alpha accumulates as
/// coverage, so anti-aliased edges drawn over an opaque background leave it opaque (plain alpha
/// blending would write the edges' own alpha into the texture and let the scene show through).
/// </summary>
internal static class OpaquePaint
{
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    /// <summary>Starts the blending; call inside the target's texture mode.</summary>
    public static void Begin()
    {
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Returns to raylib's usual alpha blending.</summary>
    public static void End() => Raylib.EndBlendMode();
}
