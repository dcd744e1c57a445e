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
            float nw = dot(texture(texture0, fragTexCoord + vec2(-0.5, -0.5) * texel).rgb, toLuma);
            float ne = dot(texture(texture0, fragTexCoord + vec2(0.5, -0.5) * texel).rgb, toLuma);
            float sw = dot(texture(texture0, fragTexCoord + vec2(-0.5, 0.5) * texel).rgb, toLuma);
            float se = dot(texture(texture0, fragTexCoord + vec2(0.5, 0.5) * texel).rgb, toLuma);
            float m = dot(middle, toLuma);
            float low = min(m, min(min(nw, ne), min(sw, se)));
            float high = max(m, max(max(nw, ne), max(sw, se)));
            if (high - low < max(0.04, high * 0.125))
            {
                finalColor = vec4(middle, 1.0);
                return;
            }
            vec2 dir = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
            dir = clamp(dir / (min(abs(dir.x), abs(dir.y)) + reduce), vec2(-8.0), vec2(8.0)) * texel;
            vec3 near = 0.5 * (texture(texture0, fragTexCoord - dir * (1.0 / 6.0)).rgb + texture(texture0, fragTexCoord + dir * (1.0 / 6.0)).rgb);
            vec3 wide = near * 0.5 + 0.25 * (texture(texture0, fragTexCoord - dir * 0.5).rgb + texture(texture0, fragTexCoord + dir * 0.5).rgb);
            float l = dot(wide, toLuma);
            finalColor = vec4(l < low || l > high ? near : wide, 1.0);
        }
        """;
}
