using System.Numerics;
using Raylib_cs;

namespace Quarvo.Desktop.Rendering;

/// <summary>
/// The scene's one lighting: a warm key light from above-front-left, a cool sky fill, a touch of
/// specular, a pool of lamp light over the board and distance fog. Two programs share it: one for
/// meshes drawn one at a time and one for meshes drawn many at once by instance transforms; every
/// setting applies to both. Any model drawn with it must have its materials pointed here
/// (<see cref="Apply"/>). Needs a window (an OpenGL 3.3 context); owns its GPU programs until disposed.
/// </summary>
public sealed class LitShader : IDisposable
{
    private readonly Shader[] programs;
    private readonly Dictionary<string, int[]> locations = new();
    private Vector3 lightDirection;
    private Vector3 lightColour;
    private Vector3 skyColour;
    private Vector3 groundColour;
    private Vector4 pool;
    private float poolFloor;
    private bool disposed;

    /// <summary>Compiles both programs and sets the default light; throws when the driver refuses one.</summary>
    public unsafe LitShader()
    {
        Shader = Compile(LitShaderSource.Vertex);
        Instanced = Compile(LitShaderSource.InstancedVertex);
        // raylib fills most default locations itself, but only for names it knows; be explicit
        // about the ones DrawMesh feeds so a future raylib change cannot silently unlight the board.
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(Shader, "matModel");
        Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(Shader, "matNormal");
        // Drawn by instances, the model matrix is a per-instance attribute rather than a uniform.
        Instanced.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Instanced, "instanceTransform");
        programs = [Shader, Instanced];
        foreach (var program in programs)
        {
            program.Locs[(int)ShaderLocationIndex.ColorDiffuse] = Raylib.GetShaderLocation(program, "colDiffuse");
            program.Locs[(int)ShaderLocationIndex.VectorView] = Raylib.GetShaderLocation(program, "viewPos");
        }

        var light = SceneLight.Default;
        SetLight(light.TowardsLight, light.LightColour);
        SetFill(light.Sky, light.Ground);
        SetSurface(0.3f, 40f);
        SetLightPool(light.PoolCentre, light.PoolInner, light.PoolOuter, light.PoolFloor);
        SetFog(new Color(0, 0, 0, 255), 45f, 120f);
        SetViewPosition(new Vector3(-5f, 14f, -8f));
    }

    /// <summary>The program for meshes drawn one at a time; assign it to a material's <c>Shader</c> to light that material.</summary>
    public Shader Shader { get; }

    /// <summary>The program for <c>DrawMeshInstanced</c>: the same light, the model matrix read per instance.</summary>
    public Shader Instanced { get; }

    /// <summary>The light as last set, for surfaces that bake it.</summary>
    public SceneLight Lighting => new(lightDirection, lightColour, skyColour, groundColour,
        new Vector2(pool.X, pool.Y), pool.Z, pool.W, poolFloor);

    /// <summary>Points every material of <paramref name="model"/> at the one-at-a-time program.</summary>
    public unsafe void Apply(Model model)
    {
        for (int i = 0; i < model.MaterialCount; i++)
        {
            model.Materials[i].Shader = Shader;
        }
    }

    /// <summary>Where the eye is, world units; call once a frame with the camera's position (specular depends on it).</summary>
    public void SetViewPosition(Vector3 position) => Set("viewPos", position, ShaderUniformDataType.Vec3);

    /// <summary>Sets the key light.</summary>
    /// <param name="towardsLight">Direction from the scene towards the light, any length but not zero.</param>
    /// <param name="colour">Linear RGB intensity, each channel about [0, 1.5].</param>
    public void SetLight(Vector3 towardsLight, Vector3 colour)
    {
        lightDirection = Vector3.Normalize(towardsLight);
        lightColour = colour;
        Set("lightDir", lightDirection, ShaderUniformDataType.Vec3);
        Set("lightColor", colour, ShaderUniformDataType.Vec3);
    }

    /// <summary>Sets the hemisphere fill: linear RGB seen by surfaces facing up and facing down, each channel [0, 1].</summary>
    public void SetFill(Vector3 sky, Vector3 ground)
    {
        skyColour = sky;
        groundColour = ground;
        Set("skyColor", sky, ShaderUniformDataType.Vec3);
        Set("groundColor", ground, ShaderUniformDataType.Vec3);
    }

    /// <summary>Sets the finish of what is drawn next.</summary>
    /// <param name="specular">Highlight strength, [0, 1]; 0 is matte.</param>
    /// <param name="shininess">Blinn-Phong exponent, about [4, 128]; higher is a smaller, sharper highlight.</param>
    /// <param name="tint">How far the highlight takes the surface's own hue, [0, 1]: 0 white (paint, card), nearer 1 for wood or metal.</param>
    public void SetSurface(float specular, float shininess, float tint = 0f)
    {
        Set("specularStrength", specular, ShaderUniformDataType.Float);
        Set("shininess", shininess, ShaderUniformDataType.Float);
        Set("specularTint", tint, ShaderUniformDataType.Float);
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
        pool = new Vector4(centre.X, centre.Y, innerRadius, outerRadius);
        poolFloor = floor;
        Set("pool", pool, ShaderUniformDataType.Vec4);
        Set("poolFloor", floor, ShaderUniformDataType.Float);
    }

    /// <summary>
    /// Sets the distance fog that hides what lies far off: fragments fade into
    /// <paramref name="colour"/> (clear the screen with the same colour) between
    /// <paramref name="start"/> and <paramref name="end"/> world units from the eye.
    /// </summary>
    public void SetFog(Color colour, float start, float end)
    {
        Set("fogColor", new Vector3(colour.R, colour.G, colour.B) / 255f, ShaderUniformDataType.Vec3);
        Set("fogRange", new Vector2(start, end), ShaderUniformDataType.Vec2);
    }

    /// <summary>Releases the GPU programs. Models that still point at them must not be drawn afterwards.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        foreach (var program in programs) Raylib.UnloadShader(program);
    }

    private static Shader Compile(string vertex)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, LitShaderSource.Fragment);
        // On a compile or link failure raylib hands back its default shader rather than nothing.
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("The lit shader did not compile or link; see the raylib log.");
        }
        return shader;
    }

    private void Set<T>(string name, T value, ShaderUniformDataType type) where T : unmanaged
    {
        if (!locations.TryGetValue(name, out var at))
        {
            at = Array.ConvertAll(programs, p => Raylib.GetShaderLocation(p, name));
            locations[name] = at;
        }
        for (int i = 0; i < programs.Length; i++) Raylib.SetShaderValue(programs[i], at[i], value, type);
    }
}
