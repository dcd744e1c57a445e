namespace DeadCount.Desktop.Rendering;

/// <summary>
/// The lit surface shader: a sun, a few point lights and ambient light, with a touch of sheen and exponential
/// fog; unlit for emissive surfaces. Light is worked out at the corners and blended across each triangle
/// (static geometry is cut fine enough for lamps to pool), so a pixel costs one texture read and a blend:
/// on a software rasteriser the per-pixel work is what limits the frame.
/// </summary>
public static class ShaderSource
{
    /// <summary>Point lights lighting one draw; a frame may have more, each draw gets the ones that reach it.</summary>
    public const int MaxPointLights = 8;

    private const string Lighting = """
        uniform vec3 viewPos;
        uniform vec3 ambient;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform int pointCount;
        uniform vec4 pointPositionRange[8];
        uniform vec3 pointColor[8];
        uniform float fogDensity;
        uniform float unlit;
        uniform vec3 fogColor;
        uniform vec4 colDiffuse;
        out vec4 fragScale;
        out vec3 fragOffset;
        // A pixel's colour is its texel times the corners' scale plus their offset: the surface colour, light
        // and fog are folded here, so the pixel blends two values instead of five.
        void fold(vec4 surface, vec3 lit, vec3 sheen, float fog)
        {
            fragScale = vec4(surface.rgb * lit * fog, surface.a);
            fragOffset = sheen * fog + fogColor * (1.0 - fog);
        }
        void light(vec3 position, vec3 n, vec4 colour)
        {
            vec3 toEye = viewPos - position;
            float distance = length(toEye);
            float fog = clamp(exp(-fogDensity * distance), 0.0, 1.0);
            vec4 surface = colDiffuse * colour;
            if (unlit > 0.5)
            {
                fold(surface, vec3(1.0), vec3(0.0), fog);
                return;
            }
            // Both sides of a face are lit alike: the side seen is the one facing the eye.
            if (dot(n, toEye) < 0.0) n = -n;
            vec3 sum = ambient + sunColor * max(dot(n, -sunDirection), 0.0);
            for (int i = 0; i < pointCount; i++)
            {
                vec3 d = pointPositionRange[i].xyz - position;
                float len = max(length(d), 0.0001);
                float fade = clamp(1.0 - len / pointPositionRange[i].w, 0.0, 1.0);
                sum += pointColor[i] * max(dot(n, d / len), 0.0) * fade * fade;
            }
            vec3 halfway = normalize(toEye / max(distance, 0.0001) - sunDirection);
            fold(surface, sum, sunColor * (pow(max(dot(n, halfway), 0.0), 24.0) * 0.12), fog);
        }
        """;

    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform float tiling;
        out vec2 fragTexCoord;
        """ + Lighting + """
        void main()
        {
            fragTexCoord = vertexTexCoord * tiling;
            light(vec3(matModel * vec4(vertexPosition, 1.0)), normalize(vec3(matNormal * vec4(vertexNormal, 0.0))), vertexColor);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>The same surface for many copies of one mesh in one draw; each copy brings its own model matrix.</summary>
    public const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform float tiling;
        out vec2 fragTexCoord;
        """ + Lighting + """
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragTexCoord = vertexTexCoord * tiling;
            light(world.xyz, normalize(transpose(inverse(mat3(instanceTransform))) * vertexNormal), vertexColor);
            gl_Position = mvp * world;
        }
        """;

    /// <summary>The same for surfaces without a texture: a texture read is the dearest part of a pixel.</summary>
    public static readonly string UntexturedFragment = Fragment.Replace("texture(texture0, fragTexCoord)", "vec4(1.0)", StringComparison.Ordinal);

    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragScale;
        in vec3 fragOffset;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            finalColor = vec4(texel.rgb * fragScale.rgb + fragOffset, texel.a * fragScale.a);
        }
        """;
}
