namespace Buildtown.Desktop.Rendering;

/// <summary>The GLSL 330 programs of the renderer. The sky's colour is worked out by the same function for fog and
/// sky, so distance fog melts into exactly the sky behind it.</summary>
internal static class ShaderSources
{
    private const string SkyFunction = """
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 skyGround;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;

        vec3 skyColor(vec3 dir)
        {
            vec3 color = dir.y >= 0.0
                ? mix(skyHorizon, skyTop, pow(clamp(dir.y, 0.0, 1.0), 0.6))
                : mix(skyHorizon, skyGround, clamp(-dir.y * 5.0, 0.0, 1.0));
            float toSun = max(dot(dir, -sunDirection), 0.0);
            return color + sunColor * (pow(toSun, 48.0) * 0.35 + pow(toSun, 900.0) * 1.5);
        }
        """;

    /// <summary>
    /// The lit surfaces. Fog and the sky's colour behind a surface change slowly across it, so they are worked out per
    /// vertex (the town's large flat pieces are cut small enough for that), which keeps the per-pixel work to the
    /// colour, the sun's light with its shadow, and the blend into the fog.
    /// </summary>
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 worldToShadow;
        uniform vec3 cameraPosition;
        uniform vec2 fogRange;
        uniform float fogAmount;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec4 fragFog;
        out vec3 fragShadow;
        """ + SkyFunction + """

        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            vec3 toVertex = world.xyz - cameraPosition;
            float distance = length(toVertex);
            float fog = fogAmount * clamp((distance - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            fragFog = vec4(skyColor(toVertex / max(distance, 0.0001)), fog);
            fragShadow = (worldToShadow * world).xyz * 0.5 + 0.5;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string LitFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec4 fragFog;
        in vec3 fragShadow;
        uniform sampler2D texture0;
        uniform sampler2DShadow texture1;
        uniform vec4 colDiffuse;
        uniform vec2 textureScale;
        uniform float hasTexture;
        uniform float shadowStrength;
        uniform vec3 ambientColor;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        out vec4 finalColor;

        void main()
        {
            vec4 albedo = colDiffuse * fragColor;
            if (hasTexture > 0.5) albedo *= texture(texture0, fragTexCoord * textureScale);
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            float diffuse = max(dot(n, -sunDirection), 0.0);
            if (shadowStrength > 0.0 && diffuse > 0.0)
            {
                vec2 edge = abs(fragShadow.xy - 0.5);
                float inside = 1.0 - smoothstep(0.42, 0.5, max(edge.x, edge.y));
                float sunlit = texture(texture1, vec3(fragShadow.xy, fragShadow.z - 0.0002));
                diffuse *= 1.0 - shadowStrength * inside * (1.0 - sunlit);
            }
            // Light from the sky above, less from the ground below.
            vec3 ambient = ambientColor * mix(0.55, 1.0, n.y * 0.5 + 0.5);
            vec3 lit = albedo.rgb * (ambient + sunColor * diffuse);
            finalColor = vec4(mix(lit, fragFog.rgb, fragFog.a), albedo.a);
        }
        """;

    /// <summary>The view's picture laid over the screen as it is: a plain lookup, without Raylib's default shader's
    /// multiplications by colours that are white here, on every screen pixel.</summary>
    public const string CopyFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord);
        }
        """;

    /// <summary>The sun's depth picture: only the depth of the casters is kept.</summary>
    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string DepthFragment = """
        #version 330
        void main()
        {
        }
        """;

    /// <summary>
    /// The sky's screen-filling rectangle, given in clip space and put just inside the far plane: drawn after the
    /// opaque meshes with the depth test on, it is shaded only where nothing has been drawn.
    /// </summary>
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        void main()
        {
            gl_Position = vec4(vertexPosition.xy, 0.99999, 1.0);
        }
        """;

    /// <summary>The sky behind everything; it works in engine space.</summary>
    public const string SkyFragment = """
        #version 330
        uniform sampler2D texture0;
        uniform vec2 resolution;
        uniform vec3 cameraRight;
        uniform vec3 cameraUp;
        uniform vec3 cameraForward;
        uniform vec2 viewTangents;
        uniform float rotation;
        uniform float hasPicture;
        uniform float cloudDrift;
        out vec4 finalColor;
        """ + SkyFunction + """

        float hash(vec2 p) { return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453); }

        float noise(vec2 p)
        {
            vec2 i = floor(p);
            vec2 f = fract(p);
            f = f * f * (3.0 - 2.0 * f);
            return mix(mix(hash(i), hash(i + vec2(1.0, 0.0)), f.x), mix(hash(i + vec2(0.0, 1.0)), hash(i + vec2(1.0, 1.0)), f.x), f.y);
        }

        void main()
        {
            vec2 ndc = gl_FragCoord.xy / resolution * 2.0 - 1.0;
            vec3 dir = normalize(cameraForward + cameraRight * ndc.x * viewTangents.x + cameraUp * ndc.y * viewTangents.y);
            vec3 color = skyColor(dir);
            if (dir.y > 0.01)
            {
                // A few fair-weather clouds on a plane high above, thinning out towards the horizon.
                vec2 p = dir.xz / (dir.y + 0.12) * 1.6 + vec2(cloudDrift, 0.0);
                float cover = noise(p) * 0.65 + noise(p * 2.7 + 3.1) * 0.35;
                float cloud = smoothstep(0.58, 0.8, cover) * smoothstep(0.01, 0.25, dir.y);
                color = mix(color, vec3(0.97, 0.98, 1.0), cloud * 0.85);
            }
            if (hasPicture > 0.5)
            {
                float longitude = atan(dir.x, dir.z) + rotation;
                vec2 uv = vec2(longitude / 6.2831853 + 0.5, 0.5 - asin(clamp(dir.y, -1.0, 1.0)) / 3.1415927);
                vec4 picture = texture(texture0, uv);
                color = mix(color, picture.rgb, picture.a);
            }
            finalColor = vec4(color, 1.0);
        }
        """;
}
