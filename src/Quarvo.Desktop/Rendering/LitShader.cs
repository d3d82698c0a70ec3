using System.Numerics;
using Raylib_cs;

namespace Quarvo.Desktop.Rendering;

/// <summary>
/// The scene's one lighting shader: a warm key light from above-front-left, a cool sky fill,
/// a touch of specular, a pool of lamp light over the board and the board's soft shadow on the
/// table. Any model drawn with it must have its materials pointed here (<see cref="Apply"/>).
/// Needs a window (an OpenGL 3.3 context) to exist; owns a GPU program until disposed.
/// </summary>
public sealed class LitShader : IDisposable
{
    private readonly int viewPosLoc;
    private readonly int lightDirLoc;
    private readonly int lightColorLoc;
    private readonly int skyColorLoc;
    private readonly int groundColorLoc;
    private readonly int specularLoc;
    private readonly int shininessLoc;
    private readonly int specularTintLoc;
    private readonly int poolLoc;
    private readonly int poolFloorLoc;
    private readonly int occluderRectLoc;
    private readonly int occluderHeightLoc;
    private readonly int occluderStrengthLoc;
    private readonly int fogColorLoc;
    private readonly int fogRangeLoc;
    private Vector3 lightDirection;
    private Vector3 lightColour;
    private Vector3 skyColour;
    private float poolFloor;
    private bool disposed;

    /// <summary>Compiles the shader and sets the default light; throws when the driver refuses it.</summary>
    public unsafe LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        // On a compile or link failure raylib hands back its default shader rather than nothing.
        if (!Raylib.IsShaderValid(Shader) || Shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("The lit shader did not compile or link; see the raylib log.");
        }

        // raylib fills most default locations itself, but only for names it knows; be explicit
        // about the ones DrawMesh feeds so a future raylib change cannot silently unlight the board.
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(Shader, "matModel");
        Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(Shader, "matNormal");
        Shader.Locs[(int)ShaderLocationIndex.ColorDiffuse] = Raylib.GetShaderLocation(Shader, "colDiffuse");
        viewPosLoc = Raylib.GetShaderLocation(Shader, "viewPos");
        Shader.Locs[(int)ShaderLocationIndex.VectorView] = viewPosLoc;

        lightDirLoc = Raylib.GetShaderLocation(Shader, "lightDir");
        lightColorLoc = Raylib.GetShaderLocation(Shader, "lightColor");
        skyColorLoc = Raylib.GetShaderLocation(Shader, "skyColor");
        groundColorLoc = Raylib.GetShaderLocation(Shader, "groundColor");
        specularLoc = Raylib.GetShaderLocation(Shader, "specularStrength");
        shininessLoc = Raylib.GetShaderLocation(Shader, "shininess");
        specularTintLoc = Raylib.GetShaderLocation(Shader, "specularTint");
        poolLoc = Raylib.GetShaderLocation(Shader, "pool");
        poolFloorLoc = Raylib.GetShaderLocation(Shader, "poolFloor");
        occluderRectLoc = Raylib.GetShaderLocation(Shader, "occluderRect");
        occluderHeightLoc = Raylib.GetShaderLocation(Shader, "occluderHeight");
        occluderStrengthLoc = Raylib.GetShaderLocation(Shader, "occluderStrength");
        fogColorLoc = Raylib.GetShaderLocation(Shader, "fogColor");
        fogRangeLoc = Raylib.GetShaderLocation(Shader, "fogRange");

        // Above, in front of (low z) and left of (+x) the board as the default camera sees it.
        SetLight(new Vector3(0.42f, 1f, -0.5f), new Vector3(1.02f, 0.92f, 0.78f));
        SetFill(new Vector3(0.30f, 0.33f, 0.40f), new Vector3(0.12f, 0.10f, 0.085f));
        SetSurface(0.3f, 40f);
        SetLightPool(new Vector2(-5f, 2.5f), 4f, 28f, 0.38f);
        SetOccluder(Vector2.Zero, Vector2.Zero, 0f);
        SetShadowReceiver(false);
        SetFog(new Color(0, 0, 0, 255), 45f, 120f);
        SetViewPosition(new Vector3(-5f, 14f, -8f));
    }

    /// <summary>The raylib shader; assign it to a material's <c>Shader</c> to light that material.</summary>
    public Shader Shader { get; }

    /// <summary>Points every material of <paramref name="model"/> at this shader.</summary>
    public unsafe void Apply(Model model)
    {
        for (int i = 0; i < model.MaterialCount; i++)
        {
            model.Materials[i].Shader = Shader;
        }
    }

    /// <summary>Where the eye is, world units; call once a frame with the camera's position (specular depends on it).</summary>
    public void SetViewPosition(Vector3 position) => SetVec3(viewPosLoc, position);

    /// <summary>Sets the key light.</summary>
    /// <param name="towardsLight">Direction from the scene towards the light, any length but not zero.</param>
    /// <param name="colour">Linear RGB intensity, each channel about [0, 1.5].</param>
    public void SetLight(Vector3 towardsLight, Vector3 colour)
    {
        lightDirection = Vector3.Normalize(towardsLight);
        lightColour = colour;
        SetVec3(lightDirLoc, lightDirection);
        SetVec3(lightColorLoc, colour);
    }

    /// <summary>Sets the hemisphere fill: linear RGB seen by surfaces facing up and facing down, each channel [0, 1].</summary>
    public void SetFill(Vector3 sky, Vector3 ground)
    {
        skyColour = sky;
        SetVec3(skyColorLoc, sky);
        SetVec3(groundColorLoc, ground);
    }

    /// <summary>Sets the finish of what is drawn next.</summary>
    /// <param name="specular">Highlight strength, [0, 1]; 0 is matte.</param>
    /// <param name="shininess">Blinn-Phong exponent, about [4, 128]; higher is a smaller, sharper highlight.</param>
    /// <param name="tint">How far the highlight takes the surface's own hue, [0, 1]: 0 white (paint, card), nearer 1 for wood or metal.</param>
    public void SetSurface(float specular, float shininess, float tint = 0f)
    {
        Raylib.SetShaderValue(Shader, specularLoc, specular, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, shininessLoc, shininess, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, specularTintLoc, tint, ShaderUniformDataType.Float);
    }

    /// <summary>
    /// Sets the pool of lamp light: full brightness within <paramref name="innerRadius"/> of
    /// <paramref name="centre"/> (world x, z), fading to <paramref name="floor"/> at <paramref name="outerRadius"/>.
    /// </summary>
    /// <param name="centre">World (x, z) of the lamp's footprint.</param>
    /// <param name="innerRadius">World units, ≥ 0.</param>
    /// <param name="outerRadius">World units, greater than <paramref name="innerRadius"/>.</param>
    /// <param name="floor">Brightness beyond the pool, [0, 1].</param>
    public void SetLightPool(Vector2 centre, float innerRadius, float outerRadius, float floor)
    {
        Raylib.SetShaderValue(Shader, poolLoc, new Vector4(centre.X, centre.Y, innerRadius, outerRadius), ShaderUniformDataType.Vec4);
        poolFloor = floor;
        Raylib.SetShaderValue(Shader, poolFloorLoc, floor, ShaderUniformDataType.Float);
    }

    /// <summary>Sets the box that casts the soft shadow: its footprint (world x, z) and its height above the receiving surface, world units.</summary>
    public void SetOccluder(Vector2 min, Vector2 max, float height)
    {
        Raylib.SetShaderValue(Shader, occluderRectLoc, new Vector4(min.X, min.Y, max.X, max.Y), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, occluderHeightLoc, height, ShaderUniformDataType.Float);
    }

    /// <summary>Whether what is drawn next receives the occluder's shadow (the table does, the board itself does not).</summary>
    public void SetShadowReceiver(bool receives) =>
        Raylib.SetShaderValue(Shader, occluderStrengthLoc, receives ? 1f : 0f, ShaderUniformDataType.Float);

    /// <summary>
    /// Sets the distance fog that hides the table's far edge: fragments fade into
    /// <paramref name="colour"/> (clear the screen with the same colour) between
    /// <paramref name="start"/> and <paramref name="end"/> world units from the eye.
    /// </summary>
    public void SetFog(Color colour, float start, float end)
    {
        SetVec3(fogColorLoc, new Vector3(colour.R, colour.G, colour.B) / 255f);
        Raylib.SetShaderValue(Shader, fogRangeLoc, new Vector2(start, end), ShaderUniformDataType.Vec2);
    }

    /// <summary>
    /// The colour (sRGB) this shader gives a matte, upward-facing surface of <paramref name="albedo"/>
    /// out beyond the pool of lamp light: what the far table looks like, so the fog and the
    /// cleared background can match it.
    /// </summary>
    public Color FarFloorColour(Color albedo)
    {
        var linear = new Vector3(MathF.Pow(albedo.R / 255f, 2.2f), MathF.Pow(albedo.G / 255f, 2.2f), MathF.Pow(albedo.B / 255f, 2.2f));
        var lit = linear * (skyColour + lightColour * MathF.Max(lightDirection.Y, 0f)) * poolFloor;
        static byte Encode(float c) => (byte)MathF.Round(MathF.Pow(Math.Clamp(c, 0f, 1f), 1f / 2.2f) * 255f);
        return new Color(Encode(lit.X), Encode(lit.Y), Encode(lit.Z), (byte)255);
    }

    /// <summary>Releases the GPU program. Models that still point at it must not be drawn afterwards.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        Raylib.UnloadShader(Shader);
    }

    private void SetVec3(int location, Vector3 value) =>
        Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
}
