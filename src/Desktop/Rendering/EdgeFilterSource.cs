namespace DeadCount.Desktop.Rendering;

/// <summary>
/// The edge filter that smooths the 3D view in place of multisampling: where the brightness of a pixel's
/// corners differs, it blends along the edge's direction; flat areas keep their pixel. It reads the view
/// through bilinear filtering, so the same pass scales a smaller view up to the window.
/// </summary>
public static class EdgeFilterSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        const vec3 toLuma = vec3(0.299, 0.587, 0.114);
        void main()
        {
            vec3 middle = texture(texture0, fragTexCoord).rgb;
            // The four neighbours read unfiltered: finding edges needs no blending, and plain reads cost less.
            ivec2 at = ivec2(fragTexCoord / texel);
            ivec2 last = textureSize(texture0, 0) - 1;
            float n = dot(texelFetch(texture0, clamp(at + ivec2(0, 1), ivec2(0), last), 0).rgb, toLuma);
            float s = dot(texelFetch(texture0, clamp(at - ivec2(0, 1), ivec2(0), last), 0).rgb, toLuma);
            float e = dot(texelFetch(texture0, clamp(at + ivec2(1, 0), ivec2(0), last), 0).rgb, toLuma);
            float w = dot(texelFetch(texture0, clamp(at - ivec2(1, 0), ivec2(0), last), 0).rgb, toLuma);
            float m = dot(middle, toLuma);
            float low = min(m, min(min(n, s), min(e, w)));
            float high = max(m, max(max(n, s), max(e, w)));
            if (high - low < max(0.05, high * 0.125))
            {
                finalColor = vec4(middle, 1.0);
                return;
            }
            // Blend along the edge: across the larger difference, over a span that grows as the edge flattens.
            vec2 dir = vec2(-(n - s), e - w);
            float reduce = max((n + s + e + w) * 0.03125, 1.0 / 128.0);
            dir = clamp(dir / (min(abs(dir.x), abs(dir.y)) + reduce), vec2(-8.0), vec2(8.0)) * texel;
            vec3 near = 0.5 * (texture(texture0, fragTexCoord - dir * (1.0 / 6.0)).rgb + texture(texture0, fragTexCoord + dir * (1.0 / 6.0)).rgb);
            vec3 wide = near * 0.5 + 0.25 * (texture(texture0, fragTexCoord - dir * 0.5).rgb + texture(texture0, fragTexCoord + dir * 0.5).rgb);
            float l = dot(wide, toLuma);
            finalColor = vec4(l < low || l > high ? near : wide, 1.0);
        }
        """;
}
