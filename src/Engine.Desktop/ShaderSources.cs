/*
 * Holds two vertex and fragment pairs as text: the lit pair shades the world's geometry, and the
 * post pair reworks the finished picture. Within a pair, the vertex stage's outputs reach the
 * fragment stage by name, so a rename has to be made in both strings. Uniform names are likewise
 * looked up as text, which the C# compiler cannot check. In the post pass each effect works on the
 * result of the one before it, so swapping blocks changes the picture.
 */
namespace Bombslide.Engine.Desktop;

/// <summary>
/// GLSL 330 sources. Raylib fills in the locations of its default attribute and uniform names, so the
/// batched geometry (already in world space, see <see cref="PrimitiveBatch"/>) reaches these unchanged.
/// </summary>
internal static class ShaderSources
{
    /// <summary>
    /// Passes position and normal on untransformed, so both must already be in world space; mvp
    /// then needs to hold just the view and projection. A vertex sent in object space would be lit
    /// and fogged in the wrong place.
    /// </summary>
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec2 fragTexCoord;
        void main()
        {
            // The batch carries world-space vertices: the model matrix is the identity here.
            fragPosition = vertexPosition;
            fragNormal = vertexNormal;
            fragColor = vertexColor;
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Expects lightDir as a unit vector along the light's travel, since it is negated but not
    /// normalised. The wrap term gives 1 facing the light, 0.1 side on and 0 facing away; ambient
    /// blends from bottom to top by the normal's height. fogParams holds start, end and density,
    /// and f is the share of the surface colour that stays: with start 10 and end 30, a distance of
    /// 20 gives 0.5. Fog mixes in after lighting and leaves alpha alone. The max with 0.0001 avoids
    /// dividing by zero when start equals end.
    /// </summary>
    public const string LitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientTop;
        uniform vec3 ambientBottom;
        uniform vec3 viewPos;
        uniform int fogMode;
        uniform vec3 fogColor;
        uniform vec3 fogParams;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
            vec3 n = normalize(fragNormal);
            vec3 toLight = -lightDir;
            // Half-Lambert keeps the shadowed sides of toys readable instead of black.
            float ndl = max(dot(n, toLight), 0.0);
            float wrap = ndl * 0.8 + 0.2 * (dot(n, toLight) * 0.5 + 0.5);
            vec3 ambient = mix(ambientBottom, ambientTop, n.y * 0.5 + 0.5);
            vec3 viewDir = normalize(viewPos - fragPosition);
            vec3 h = normalize(toLight + viewDir);
            float spec = pow(max(dot(n, h), 0.0), 32.0) * 0.25 * step(0.0, ndl);
            vec3 lit = base.rgb * (ambient + lightColor * wrap) + lightColor * spec;
            float dist = length(viewPos - fragPosition);
            float f = 1.0;
            if (fogMode == 1) f = clamp((fogParams.y - dist) / max(fogParams.y - fogParams.x, 0.0001), 0.0, 1.0);
            else if (fogMode == 2) f = exp(-fogParams.z * dist);
            else if (fogMode == 3) f = exp(-(fogParams.z * dist) * (fogParams.z * dist));
            finalColor = vec4(mix(fogColor, lit, f), base.a);
        }
        """;

    /// <summary>
    /// Differs from LitVertex in carrying no position or normal, as the post pass shades by texture
    /// coordinate alone. PostFragment samples at that coordinate and steps by texelSize around it,
    /// 6 and 12 texels out for the two bloom rings.
    /// </summary>
    public const string PostVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Every post effect in one full-screen pass, each behind its own switch: bloom (a bright pass over
    /// two rings of taps), colour adjustment (exposure, contrast, saturation, filter), then vignette.
    /// </summary>
    public const string PostFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 texelSize;
        uniform int bloomOn;
        uniform vec2 bloomParams;
        uniform int colorOn;
        uniform vec4 colorParams;
        uniform vec3 colorFilter;
        uniform int vignetteOn;
        uniform vec2 vignetteParams;
        out vec4 finalColor;
        void main()
        {
            vec3 c = texture(texture0, fragTexCoord).rgb;
            if (bloomOn == 1)
            {
                vec3 sum = vec3(0.0);
                for (int ring = 1; ring <= 2; ring++)
                {
                    float r = float(ring) * 6.0;
                    for (int i = 0; i < 8; i++)
                    {
                        float a = float(i) * 0.785398 + float(ring) * 0.3927;
                        vec3 s = texture(texture0, fragTexCoord + vec2(cos(a), sin(a)) * r * texelSize).rgb;
                        sum += max(s - vec3(bloomParams.x), vec3(0.0));
                    }
                }
                c += sum / 16.0 * bloomParams.y;
            }
            if (colorOn == 1)
            {
                c *= colorParams.x;
                c = (c - 0.5) * colorParams.y + 0.5;
                float l = dot(c, vec3(0.2126, 0.7152, 0.0722));
                c = mix(vec3(l), c, colorParams.z);
                c *= colorFilter;
            }
            if (vignetteOn == 1)
            {
                vec2 d = fragTexCoord - 0.5;
                float v = smoothstep(1.0 - vignetteParams.y, 1.2, length(d) * 1.41421);
                c *= 1.0 - v * vignetteParams.x;
            }
            finalColor = vec4(clamp(c, 0.0, 1.0), 1.0);
        }
        """;
}
