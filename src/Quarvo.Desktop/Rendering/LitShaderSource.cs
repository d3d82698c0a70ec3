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
    /// Fragment stage: one warm directional key light, a sky/ground hemisphere fill, Blinn-Phong
    /// specular, a pool of lamp light that fades towards the edge of the table, an analytic soft
    /// shadow and contact darkening cast by one box (the board) onto receivers that ask for it, and
    /// distance fog into the background colour. The vertex colour's red channel is baked ambient
    /// occlusion (white when a mesh has no colours). Lighting is done in linear space; colours
    /// come in and go out as sRGB.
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
        uniform vec4 occluderRect;  // min x, min z, max x, max z of the shadow-casting box
        uniform float occluderHeight;
        uniform float occluderStrength; // 0 turns the cast shadow off for this draw
        uniform vec3 fogColor;      // sRGB, the background colour
        uniform vec2 fogRange;      // distance from the eye where fog starts and where it is total

        out vec4 finalColor;

        float rectDistance(vec2 p, vec4 r)
        {
            vec2 centre = (r.xy + r.zw) * 0.5;
            vec2 halfSize = (r.zw - r.xy) * 0.5;
            vec2 d = abs(p - centre) - halfSize;
            return length(max(d, 0.0)) + min(max(d.x, d.y), 0.0);
        }

        // Visibility of the key light past the box, with a penumbra that widens with distance.
        float castShadow(vec3 p)
        {
            vec2 run = lightDir.xz / max(lightDir.y, 0.05);
            float lit = 1.0;
            for (int i = 1; i <= 6; i++)
            {
                float h = occluderHeight * float(i) / 6.0;
                float d = rectDistance(p.xz + run * h, occluderRect);
                float soft = 0.04 + 0.35 * h;
                lit = min(lit, smoothstep(-soft, soft, d));
            }
            return lit;
        }

        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse;
            vec3 albedo = pow(base.rgb, vec3(2.2));
            float occlusion = fragColor.r;
            vec3 n = normalize(fragNormal);
            vec3 v = normalize(viewPos - fragPosition);

            float shadow = 1.0;
            float contact = 1.0;
            if (occluderStrength > 0.0)
            {
                shadow = mix(1.0, castShadow(fragPosition), occluderStrength);
                float d = max(rectDistance(fragPosition.xz, occluderRect), 0.0);
                contact = mix(1.0, mix(0.35, 1.0, smoothstep(0.0, 1.2, sqrt(d))), occluderStrength);
            }

            // Contact darkening dims the key light too, or the board would seem to hover.
            float diffuse = max(dot(n, lightDir), 0.0) * shadow * mix(1.0, occlusion, 0.6) * mix(1.0, contact, 0.75);
            vec3 fill = mix(groundColor, skyColor, n.y * 0.5 + 0.5) * contact * occlusion;
            vec3 h = normalize(lightDir + v);
            float norm = (shininess + 8.0) / 25.0;
            float specular = pow(max(dot(n, h), 0.0), shininess) * specularStrength * norm * diffuse;
            // A faint grazing sheen keeps silhouettes from going flat on the shadowed sides.
            float rim = pow(1.0 - max(dot(n, v), 0.0), 4.0) * 0.08 * occlusion;

            vec3 hue = albedo / max(max(albedo.r, albedo.g), max(albedo.b, 1e-4));
            vec3 highlight = lightColor * mix(vec3(1.0), hue, specularTint);
            vec3 colour = albedo * (fill + lightColor * diffuse) + highlight * specular + skyColor * rim * contact;
            float r = distance(fragPosition.xz, pool.xy);
            colour *= mix(1.0, poolFloor, smoothstep(pool.z, pool.w, r));

            float fog = smoothstep(fogRange.x, fogRange.y, distance(viewPos, fragPosition));
            finalColor = vec4(mix(pow(colour, vec3(1.0 / 2.2)), fogColor, fog), base.a * fragColor.a);
        }
        """;
}
