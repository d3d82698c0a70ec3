/*
 * Builds one shader and one unit cube up front, then draws that cube once per grid cell with its
 * own place, turn and tint. The window must be open before construction, since both go to the GPU.
 * DrawFrame begins and presents a frame by itself, so it cannot be called inside another frame's
 * drawing.
 */
using System.Numerics;
using Raylib_cs;

namespace Quarvo.Desktop.Bench;

/// <summary>
/// The floor a frame of this program is measured against: forty cubes under one directional light
/// and a line of text, drawn with the graphics library's plainest calls. Needs the window; owns its
/// GPU memory until disposed.
/// </summary>
public sealed class BareScene : IDisposable
{
    private const int Columns = 8;
    private const int Rows = 5;

    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec3 normal;
        void main()
        {
            normal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Light runs from 0.25 on faces turned away to 1 facing the light; a cube's top gets about
    /// 0.25 + 0.75 * 0.894 = 0.92.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec3 normal;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            float light = 0.25 + 0.75 * max(dot(normalize(normal), normalize(vec3(0.4, 1.0, 0.3))), 0.0);
            finalColor = vec4(colDiffuse.rgb * light, 1.0);
        }
        """;

    private readonly Shader shader;
    private Model cube;
    private readonly Camera3D camera = new(new Vector3(0f, 12f, 14f), Vector3.Zero, Vector3.UnitY, 45f, CameraProjection.Perspective);

    public unsafe BareScene()
    {
        shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        // Drawing uploads the normal matrix and tint through these slots, so the names must match
        // the uniforms in the shader sources.
        shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(shader, "matNormal");
        shader.Locs[(int)ShaderLocationIndex.ColorDiffuse] = Raylib.GetShaderLocation(shader, "colDiffuse");
        cube = Raylib.LoadModelFromMesh(Raylib.GenMeshCube(1f, 1f, 1f));
        cube.Materials[0].Shader = shader;
    }

    /// <summary>Draws and presents one whole frame.</summary>
    public void DrawFrame(double time)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(30, 30, 36, 255));
        Raylib.BeginMode3D(camera);
        for (int row = 0; row < Rows; row++)
        {
            for (int column = 0; column < Columns; column++)
            {
                // Centres the grid on the origin: x runs from -7 to 7 and z from -4 to 4, in steps
                // of 2.
                var at = new Vector3((column - (Columns - 1) / 2f) * 2f, 0f, (row - (Rows - 1) / 2f) * 2f);
                // Degrees: 40 a second, plus an offset per cell, such as 17 + 58 = 75 for row 1,
                // column 2.
                var spin = (float)(time * 40.0 + row * 17 + column * 29);
                // Red peaks at 230 and green at 210; beyond 9 columns or 6 rows the byte casts
                // would wrap.
                var tint = new Color((byte)(90 + column * 20), (byte)(90 + row * 30), (byte)200, (byte)255);
                Raylib.DrawModelEx(cube, at, Vector3.UnitY, spin, Vector3.One, tint);
            }
        }
        Raylib.EndMode3D();
        Raylib.DrawText("forty lit cubes and a line of text", 24, 24, 24, Color.RayWhite);
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        // Unloading the model leaves its material's shader loaded, so that is released separately.
        Raylib.UnloadModel(cube);
        Raylib.UnloadShader(shader);
    }
}
