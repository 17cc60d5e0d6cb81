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

        // The sky's colour along a direction, with the wide glow round the sun (toSun to the 48th power, by squaring).
        vec3 skyColor(vec3 dir)
        {
            vec3 color = dir.y >= 0.0
                ? mix(skyHorizon, skyTop, pow(clamp(dir.y, 0.0, 1.0), 0.6))
                : mix(skyHorizon, skyGround, clamp(-dir.y * 5.0, 0.0, 1.0));
            float toSun = max(dot(dir, -sunDirection), 0.0);
            float p2 = toSun * toSun;
            float p4 = p2 * p2;
            float p16 = p4 * p4 * p4 * p4;
            return color + sunColor * (p16 * p16 * p16 * 0.35);
        }
        """;

    /// <summary>
    /// The lit surfaces, in up to four forms chosen by defines: TEXTURED for materials with a picture, SHADOWS while
    /// the sun casts them. Everything but the sun's shadow is worked out per vertex: the town's surfaces are flat-faced
    /// and its large flat pieces are cut small, so light and fog change little across a triangle, and a software
    /// renderer's cost per triangle and per pixel grows with every value handed from the vertices to the pixels. The
    /// vertex hands over the colour lit by the sky and fogged, the sunlight it would add where the sun reaches, and
    /// (with shadows) where it lies in the sun's depth picture.
    /// </summary>
    public const string LitVertex = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 ambientColor;
        uniform vec3 cameraPosition;
        uniform vec2 fogRange;
        uniform float fogAmount;
        out vec3 fragSky;
        out vec3 fragSun;
        #ifdef TEXTURED
        in vec2 vertexTexCoord;
        uniform vec2 textureScale;
        out vec2 fragTexCoord;
        out vec3 fragFog;
        #endif
        #ifdef SHADOWS
        uniform mat4 worldToShadow;
        out vec3 fragShadow;
        #endif

        """ + SkyFunction + """

        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            vec3 albedo = colDiffuse.rgb * vertexColor.rgb;
            // Light from the sky above, less from the ground below.
            vec3 ambient = ambientColor * mix(0.55, 1.0, n.y * 0.5 + 0.5);
            vec3 toVertex = world.xyz - cameraPosition;
            float distance = length(toVertex);
            float fog = fogAmount * clamp((distance - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            vec3 fogColor = fog > 0.0 ? skyColor(toVertex / max(distance, 0.0001)) * fog : vec3(0.0);
            fragSun = albedo * sunColor * (max(dot(n, -sunDirection), 0.0) * (1.0 - fog));
        #ifdef TEXTURED
            fragSky = albedo * ambient * (1.0 - fog);
            fragFog = fogColor;
            fragTexCoord = vertexTexCoord * textureScale;
        #else
            fragSky = albedo * ambient * (1.0 - fog) + fogColor;
        #endif
        #ifdef SHADOWS
            fragShadow = (worldToShadow * world).xyz * 0.5 + 0.5;
        #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string LitFragment = """
        in vec3 fragSky;
        in vec3 fragSun;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        #ifdef TEXTURED
        in vec2 fragTexCoord;
        in vec3 fragFog;
        uniform sampler2D texture0;
        #endif
        #ifdef SHADOWS
        in vec3 fragShadow;
        uniform sampler2DShadow texture1;
        uniform float shadowStrength;
        #endif

        void main()
        {
            vec3 lit = fragSky;
        #ifdef SHADOWS
            // Surfaces turned away from the sun have no sunlight to lose, and skip the look-up.
            if (fragSun.r + fragSun.g + fragSun.b > 0.0)
            {
                // The shadow fades out towards the edge of the square the depth picture covers.
                vec2 edge = abs(fragShadow.xy - 0.5);
                float inside = 1.0 - smoothstep(0.42, 0.5, max(edge.x, edge.y));
                float sunlit = texture(texture1, vec3(fragShadow.xy, fragShadow.z - 0.0002));
                lit += fragSun * (1.0 - shadowStrength * inside * (1.0 - sunlit));
            }
        #else
            lit += fragSun;
        #endif
        #ifdef TEXTURED
            vec4 picture = texture(texture0, fragTexCoord);
            finalColor = vec4(lit * picture.rgb + fragFog, colDiffuse.a * picture.a);
        #else
            finalColor = vec4(lit, colDiffuse.a);
        #endif
        }
        """;

    /// <summary>The lit program's vertex and fragment sources for a form: <paramref name="textured"/> for materials
    /// with a picture, <paramref name="shadowed"/> while the sun casts shadows.</summary>
    public static (string Vertex, string Fragment) Lit(bool textured, bool shadowed)
    {
        var defines = "#version 330\n" + (textured ? "#define TEXTURED\n" : "") + (shadowed ? "#define SHADOWS\n" : "");
        return (defines + LitVertex, defines + LitFragment);
    }

    /// <summary>The view's picture laid over the screen: a plain lookup, without Raylib's default shader's
    /// multiplications by colours that are white here, on every screen pixel; only darkened by a black that the screen
    /// controls lay over it (see <see cref="ViewTarget.End"/>).</summary>
    public const string CopyFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform float brightness;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(texture(texture0, fragTexCoord).rgb * brightness, 1.0);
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
            // The sun's disc on top of its glow.
            vec3 color = skyColor(dir) + sunColor * (pow(max(dot(dir, -sunDirection), 0.0), 900.0) * 1.5);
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
