namespace Buildtown.Desktop.Rendering;

/// <summary>The GLSL 330 programs of the renderer. The sky's colour is worked out by the same function in both, so
/// distance fog melts into exactly the sky behind it.</summary>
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

    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string LitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec2 textureScale;
        uniform vec3 ambientColor;
        uniform vec3 cameraPosition;
        uniform vec2 fogRange;
        uniform float fogAmount;
        out vec4 finalColor;
        """ + SkyFunction + """

        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord * textureScale) * colDiffuse;
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            float diffuse = max(dot(n, -sunDirection), 0.0);
            // Light from the sky above, less from the ground below.
            vec3 ambient = ambientColor * mix(0.55, 1.0, n.y * 0.5 + 0.5);
            vec3 lit = albedo.rgb * (ambient + sunColor * diffuse);
            vec3 toFragment = fragPosition - cameraPosition;
            float distance = length(toFragment);
            float fog = fogAmount * clamp((distance - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            vec3 sky = skyColor(toFragment / max(distance, 0.0001));
            finalColor = vec4(mix(lit, sky, fog), albedo.a);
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
        out vec4 finalColor;
        """ + SkyFunction + """

        void main()
        {
            vec2 ndc = gl_FragCoord.xy / resolution * 2.0 - 1.0;
            vec3 dir = normalize(cameraForward + cameraRight * ndc.x * viewTangents.x + cameraUp * ndc.y * viewTangents.y);
            vec3 color = skyColor(dir);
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
