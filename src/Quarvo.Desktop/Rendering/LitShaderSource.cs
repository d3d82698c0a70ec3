namespace Quarvo.Desktop.Rendering;

/// <summary>GLSL 330 source of the lit shader; kept apart so <see cref="LitShader"/> stays about uniforms.</summary>
internal static class LitShaderSource
{
    /// <summary>Vertex stage: passes world position and normal on; attribute and matrix names are raylib's defaults.</summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;

        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;

        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;

        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Vertex stage for instanced drawing: each instance brings its own model matrix as an
    /// attribute (rotation, translation and a uniform scale, so it turns normals too); <c>mvp</c>
    /// then holds only the view and projection.
    /// </summary>
    public const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;

        uniform mat4 mvp;

        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;

        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = normalize(mat3(instanceTransform) * vertexNormal);
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// Fragment stage: one warm directional key light, a sky/ground hemisphere fill, Blinn-Phong
    /// specular, a pool of lamp light that fades towards the edge of the table, and distance fog
    /// into the background colour. The vertex colour's red channel is baked ambient occlusion
    /// (white when a mesh has no colours). Lighting is done in linear space; colours come in and go
    /// out as sRGB.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;

        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;

        uniform vec3 lightDir;      // unit vector towards the light
        uniform vec3 lightColor;    // linear
        uniform vec3 skyColor;      // linear fill from above
        uniform vec3 groundColor;   // linear fill from below
        uniform float specularStrength;
        uniform float shininess;
        uniform float specularTint; // 0 white highlights (paint, card), towards 1 coloured by the surface (wood, metal)
        uniform vec4 pool;          // xz centre, radius where the fade starts, radius where it ends
        uniform float poolFloor;    // brightness left beyond the pool, [0, 1]
        uniform vec3 fogColor;      // sRGB, the background colour
        uniform vec2 fogRange;      // distance from the eye where fog starts and where it is total

        out vec4 finalColor;

        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse;
            vec3 albedo = pow(base.rgb, vec3(2.2));
            float occlusion = fragColor.r;
            vec3 n = normalize(fragNormal);
            vec3 v = normalize(viewPos - fragPosition);

            float diffuse = max(dot(n, lightDir), 0.0) * mix(1.0, occlusion, 0.6);
            vec3 fill = mix(groundColor, skyColor, n.y * 0.5 + 0.5) * occlusion;
            vec3 h = normalize(lightDir + v);
            float norm = (shininess + 8.0) / 25.0;
            float specular = pow(max(dot(n, h), 0.0), shininess) * specularStrength * norm * diffuse;
            // A faint grazing sheen keeps silhouettes from going flat on the shadowed sides.
            float rim = pow(1.0 - max(dot(n, v), 0.0), 4.0) * 0.08 * occlusion;

            vec3 hue = albedo / max(max(albedo.r, albedo.g), max(albedo.b, 1e-4));
            vec3 highlight = lightColor * mix(vec3(1.0), hue, specularTint);
            vec3 colour = albedo * (fill + lightColor * diffuse) + highlight * specular + skyColor * rim;
            float r = distance(fragPosition.xz, pool.xy);
            colour *= mix(1.0, poolFloor, smoothstep(pool.z, pool.w, r));

            float fog = smoothstep(fogRange.x, fogRange.y, distance(viewPos, fragPosition));
            finalColor = vec4(mix(pow(colour, vec3(1.0 / 2.2)), fogColor, fog), base.a * fragColor.a);
        }
        """;
}
