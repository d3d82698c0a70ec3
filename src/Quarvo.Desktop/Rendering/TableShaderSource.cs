namespace Quarvo.Desktop.Rendering;

/// <summary>
/// GLSL 330 source of the table's shader: its light is baked into its texture, so it only samples
/// that, adds a fine fibre from a tiling detail texture laid in world units, and fogs like the lit shader.
/// </summary>
internal static class TableShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;

        uniform mat4 mvp;
        uniform mat4 matModel;

        out vec3 fragPosition;
        out vec2 fragTexCoord;

        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;

        uniform sampler2D texture0;  // the baked, lit table top
        uniform sampler2D texture1;  // near-white fibre, tiling
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform float detailScale;   // detail repeats per world unit
        uniform float detailMean;    // the detail's mean brightness, divided out so it adds grain, not darkness
        uniform vec3 fogColor;
        uniform vec2 fogRange;

        out vec4 finalColor;

        void main()
        {
            vec3 colour = texture(texture0, fragTexCoord).rgb * colDiffuse.rgb;
            colour *= texture(texture1, fragPosition.xz * detailScale).r / detailMean;
            float fog = smoothstep(fogRange.x, fogRange.y, distance(viewPos, fragPosition));
            finalColor = vec4(mix(colour, fogColor, fog), 1.0);
        }
        """;
}
