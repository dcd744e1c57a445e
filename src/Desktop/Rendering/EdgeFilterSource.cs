namespace DeadCount.Desktop.Rendering;

/// <summary>
/// The edge filter that smooths the 3D view in place of multisampling, at the view's own resolution, in two
/// passes. The first copies every pixel and finds the edges: where the brightness of a pixel and its four
/// neighbours differs it leaves the depth far, elsewhere near. The second blends along each edge's direction,
/// but the depth test stops it before any further reads on every flat pixel, and a software rasteriser skips
/// a block of pixels that the depth test rejects whole, where it would shade both sides of a branch.
/// </summary>
public static class EdgeFilterSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>The blending pass lies halfway deep: in front of the edges' far depth, behind the flat pixels' near one.</summary>
    public const string BlendVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            gl_Position.z = 0.0;
        }
        """;

    // One pixel of the view per pixel drawn: plain reads, no filtering needed to find an edge.
    private const string Neighbours = """
        #version 330
        uniform sampler2D texture0;
        out vec4 finalColor;
        const vec3 toLuma = vec3(0.299, 0.587, 0.114);
        ivec2 at;
        vec3 middle;
        float m, n, s, e, w, low, high;
        bool Flat()
        {
            at = ivec2(gl_FragCoord.xy);
            ivec2 last = textureSize(texture0, 0) - 1;
            middle = texelFetch(texture0, at, 0).rgb;
            m = dot(middle, toLuma);
            n = dot(texelFetch(texture0, min(at + ivec2(0, 1), last), 0).rgb, toLuma);
            s = dot(texelFetch(texture0, max(at - ivec2(0, 1), ivec2(0)), 0).rgb, toLuma);
            e = dot(texelFetch(texture0, min(at + ivec2(1, 0), last), 0).rgb, toLuma);
            w = dot(texelFetch(texture0, max(at - ivec2(1, 0), ivec2(0)), 0).rgb, toLuma);
            low = min(m, min(min(n, s), min(e, w)));
            high = max(m, max(max(n, s), max(e, w)));
            return high - low < max(0.05, high * 0.125);
        }
        """;

    /// <summary>
    /// Finds edges from three reads a pixel: itself and its two neighbours outside its 2x2 block; the two inside
    /// the block come from the block's fine derivatives of what it read. Needs GLSL 4.50.
    /// </summary>
    public const string ThreeReadMarkFragment = """
        #version 450
        uniform sampler2D texture0;
        out vec4 finalColor;
        const vec3 toLuma = vec3(0.299, 0.587, 0.114);
        float Luma(ivec2 at, ivec2 last)
        {
            return dot(texelFetch(texture0, clamp(at, ivec2(0), last), 0).rgb, toLuma);
        }
        void main()
        {
            ivec2 at = ivec2(gl_FragCoord.xy);
            ivec2 last = textureSize(texture0, 0) - 1;
            // A block may hang over the picture's last row or column: what it reads there is the edge's own.
            vec3 middle = texelFetch(texture0, min(at, last), 0).rgb;
            float m = dot(middle, toLuma);
            // Blocks start on even pixels, unless the driver flips the picture over an odd height: ask the block.
            ivec2 odd = at & 1;
            bvec2 evenStart = greaterThan(vec2(dFdxFine(float(odd.x)), dFdyFine(float(odd.y))), vec2(0.0));
            bvec2 first = equal(equal(odd, ivec2(0)), evenStart);
            vec2 toMate = vec2(first.x ? 1.0 : -1.0, first.y ? 1.0 : -1.0);
            float mateX = m + toMate.x * dFdxFine(m);
            float mateY = m + toMate.y * dFdyFine(m);
            float outX = Luma(at - ivec2(toMate.x, 0), last);
            float outY = Luma(at - ivec2(0, toMate.y), last);
            float low = min(m, min(min(mateX, mateY), min(outX, outY)));
            float high = max(m, max(max(mateX, mateY), max(outX, outY)));
            gl_FragDepth = high - low < max(0.05, high * 0.125) ? 0.0 : 1.0;
            finalColor = vec4(middle, 1.0);
        }
        """;

    /// <summary>The same from five reads a pixel, for drivers without GLSL 4.50.</summary>
    public const string FiveReadMarkFragment = Neighbours + """
        void main()
        {
            gl_FragDepth = Flat() ? 0.0 : 1.0;
            finalColor = vec4(middle, 1.0);
        }
        """;

    public const string BlendFragment = Neighbours + """
        uniform vec2 texel;
        void main()
        {
            Flat();
            // Across the larger difference, over a span that grows as the edge flattens.
            vec2 centre = (vec2(at) + 0.5) * texel;
            vec2 dir = vec2(-(n - s), e - w);
            float reduce = max((n + s + e + w) * 0.03125, 1.0 / 128.0);
            dir = clamp(dir / (min(abs(dir.x), abs(dir.y)) + reduce), vec2(-8.0), vec2(8.0)) * texel;
            vec3 near = 0.5 * (texture(texture0, centre - dir * (1.0 / 6.0)).rgb + texture(texture0, centre + dir * (1.0 / 6.0)).rgb);
            vec3 wide = near * 0.5 + 0.25 * (texture(texture0, centre - dir * 0.5).rgb + texture(texture0, centre + dir * 0.5).rgb);
            float l = dot(wide, toLuma);
            finalColor = vec4(l < low || l > high ? near : wide, 1.0);
        }
        """;
}
