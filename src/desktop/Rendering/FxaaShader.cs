/*
 * Holds the GLSL 3.30 sources of a two-stage program as constant strings. The vertex stage hands
 * the texture coordinate on, and the fragment stage divides it by texelSize to get a whole texel,
 * so texelSize must be one over the size of texture0. Brightness multiplies only the final colour,
 * so it does not shift which pixels count as edges.
 */
namespace Buildtown.Desktop.Rendering;

/// <summary>
/// The post-process anti-aliasing pass: it finds edges by the contrast of luma around each pixel and blends along
/// them, with two to four lookups more than a plain copy, and copies flat areas as they are.
/// </summary>
internal static class FxaaShader
{
    /// <summary>
    /// Raylib finds vertexPosition, vertexTexCoord, mvp and texture0 by these default names, so
    /// renaming one breaks its binding; texelSize and brightness must be set by the caller.
    /// </summary>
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

    /// <summary>
    /// Neighbours are clamped because texelFetch outside the texture is undefined. The edge
    /// threshold is 0.06 at lumaMax 0.5, and 0.04 below about 0.33. With NW and NE at 1 and SW and
    /// SE at 0, dir is (-2, 0), reduce 0.0625 and scale 16, so -32 is clamped to -8 texels: near
    /// samples 1.33 texels either side, far adds samples 4 texels out. Reduce keeps the divisor
    /// above zero on such straight edges. Far is dropped when its luma leaves the local range, a
    /// sign that it reached past the edge.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texelSize;
        uniform float brightness;
        out vec4 finalColor;

        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

        void main()
        {
            // The five lookups that find edges read whole texels, which a software renderer does far faster than
            // filtered lookups; only the blend along an edge filters.
            ivec2 at = ivec2(fragTexCoord / texelSize);
            ivec2 last = textureSize(texture0, 0) - 1;
            vec3 centre = texelFetch(texture0, at, 0).rgb;
            float lumaNW = luma(texelFetch(texture0, clamp(at + ivec2(-1, -1), ivec2(0), last), 0).rgb);
            float lumaNE = luma(texelFetch(texture0, clamp(at + ivec2(1, -1), ivec2(0), last), 0).rgb);
            float lumaSW = luma(texelFetch(texture0, clamp(at + ivec2(-1, 1), ivec2(0), last), 0).rgb);
            float lumaSE = luma(texelFetch(texture0, clamp(at + ivec2(1, 1), ivec2(0), last), 0).rgb);
            float lumaM = luma(centre);
            float lumaMin = min(lumaM, min(min(lumaNW, lumaNE), min(lumaSW, lumaSE)));
            float lumaMax = max(lumaM, max(max(lumaNW, lumaNE), max(lumaSW, lumaSE)));
            if (lumaMax - lumaMin < max(0.04, lumaMax * 0.12))
            {
                finalColor = vec4(centre * brightness, 1.0);
                return;
            }
            vec2 dir = vec2(-((lumaNW + lumaNE) - (lumaSW + lumaSE)), (lumaNW + lumaSW) - (lumaNE + lumaSE));
            float reduce = max((lumaNW + lumaNE + lumaSW + lumaSE) * 0.03125, 0.0078125);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-8.0), vec2(8.0)) * texelSize;
            vec3 near = 0.5 * (texture(texture0, fragTexCoord + dir * (1.0 / 3.0 - 0.5)).rgb +
                               texture(texture0, fragTexCoord + dir * (2.0 / 3.0 - 0.5)).rgb);
            vec3 far = near * 0.5 + 0.25 * (texture(texture0, fragTexCoord - dir * 0.5).rgb +
                                           texture(texture0, fragTexCoord + dir * 0.5).rgb);
            float lumaFar = luma(far);
            finalColor = vec4((lumaFar < lumaMin || lumaFar > lumaMax ? near : far) * brightness, 1.0);
        }
        """;
}
