namespace Buildtown.Desktop.Rendering;

/// <summary>
/// The post-process anti-aliasing pass: it finds edges by the contrast of luma around each pixel and blends along
/// them, with two to four lookups more than a plain copy, and copies flat areas as they are.
/// </summary>
internal static class FxaaShader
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
        uniform vec2 texelSize;
        out vec4 finalColor;

        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

        void main()
        {
            vec3 centre = texture(texture0, fragTexCoord).rgb;
            float lumaNW = luma(texture(texture0, fragTexCoord + vec2(-1.0, -1.0) * texelSize).rgb);
            float lumaNE = luma(texture(texture0, fragTexCoord + vec2(1.0, -1.0) * texelSize).rgb);
            float lumaSW = luma(texture(texture0, fragTexCoord + vec2(-1.0, 1.0) * texelSize).rgb);
            float lumaSE = luma(texture(texture0, fragTexCoord + vec2(1.0, 1.0) * texelSize).rgb);
            float lumaM = luma(centre);
            float lumaMin = min(lumaM, min(min(lumaNW, lumaNE), min(lumaSW, lumaSE)));
            float lumaMax = max(lumaM, max(max(lumaNW, lumaNE), max(lumaSW, lumaSE)));
            if (lumaMax - lumaMin < max(0.04, lumaMax * 0.12))
            {
                finalColor = vec4(centre, 1.0);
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
            finalColor = vec4(lumaFar < lumaMin || lumaFar > lumaMax ? near : far, 1.0);
        }
        """;
}
