namespace Bombslide.Engine.Desktop.Drawing;

/// <summary>
/// GLSL 330 sources. Raylib fills in the locations of its default attribute and uniform names, so the
/// batched geometry (already in world space, see <see cref="PrimitiveBatch"/>) reaches these unchanged.
/// </summary>
internal static class ShaderSources
{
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
    /// The lit shader's body, compiled once per (pattern, fog mode) the scene uses with PATTERN and FOG_MODE defined
    /// (see <see cref="Variant"/>): the choice is made on the CPU, and no pixel pays for a branch it never takes.
    /// </summary>
    public const string LitFragment = """
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec2 fragTexCoord;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientTop;
        uniform vec3 ambientBottom;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec3 fogParams;
        uniform vec3 secondary;
        uniform float patternScale;
        uniform float gloss;
        uniform vec3 emission;
        out vec4 finalColor;
        void main()
        {
            vec4 base = fragColor;
            vec3 albedo = base.rgb;
            float sc = max(patternScale, 0.0001);
        #if PATTERN == 1
            {
                // Planks: level boards with darker seams and a little variation per board.
                float v = fragTexCoord.y * 3.0 * sc;
                float f = fract(v);
                float seam = 1.0 - smoothstep(0.0, 0.08, f) * smoothstep(1.0, 0.92, f);
                float grain = 0.92 + 0.08 * fract(sin(floor(v) * 12.9898 + 3.0) * 43758.5453);
                albedo = mix(albedo * grain, secondary, seam);
            }
        #elif PATTERN == 2
            {
                // Riveted plate: a rim round each face and a rivet in each corner.
                vec2 uv = fragTexCoord;
                float edge = min(min(uv.x, 1.0 - uv.x), min(uv.y, 1.0 - uv.y));
                float rim = 1.0 - smoothstep(0.06, 0.085, edge);
                float d = length(abs(uv - 0.5) - vec2(0.32));
                float rivet = 1.0 - smoothstep(0.045, 0.065, d);
                albedo = mix(albedo, secondary, max(rim, rivet));
            }
        #elif PATTERN == 3
            {
                // Cells centred on whole units, with faint lines where they meet.
                vec2 g = abs(fract(fragPosition.xz * sc + 0.5) - 0.5);
                float line = smoothstep(0.455, 0.49, max(g.x, g.y));
                albedo = mix(albedo, secondary, line * 0.7);
            }
        #elif PATTERN == 4
            {
                float s = 0.5 + 0.5 * sin((fragPosition.z + fragPosition.x * 0.3) * sc * 6.2831);
                albedo = mix(albedo, secondary, s * 0.45);
            }
        #endif
            vec3 n = normalize(fragNormal);
            vec3 toLight = -lightDir;
            // Half-Lambert keeps the shadowed sides of toys readable instead of black.
            float ndl = max(dot(n, toLight), 0.0);
            float wrap = ndl * 0.8 + 0.2 * (dot(n, toLight) * 0.5 + 0.5);
            vec3 ambient = mix(ambientBottom, ambientTop, n.y * 0.5 + 0.5);
            vec3 viewDir = normalize(viewPos - fragPosition);
            vec3 h = normalize(toLight + viewDir);
            float highlight = pow(max(dot(n, h), 0.0), mix(8.0, 96.0, gloss)) * (0.05 + gloss * 0.6) * step(0.0, ndl);
            vec3 lit = albedo * (ambient * 0.55 + lightColor * wrap * 0.75) + lightColor * highlight + emission;
        #if FOG_MODE == 0
            finalColor = vec4(lit, base.a);
        #else
            float dist = length(viewPos - fragPosition);
        #if FOG_MODE == 1
            float f = clamp((fogParams.y - dist) / max(fogParams.y - fogParams.x, 0.0001), 0.0, 1.0);
        #elif FOG_MODE == 2
            float f = exp(-fogParams.z * dist);
        #else
            float f = exp(-(fogParams.z * dist) * (fogParams.z * dist));
        #endif
            finalColor = vec4(mix(fogColor, lit, f), base.a);
        #endif
        }
        """;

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
    /// Every post effect in one full-screen pass: bloom (a bright pass over eight taps at two radii), colour
    /// adjustment (exposure, contrast, saturation, filter), then vignette. Compiled once per set of effects in use
    /// (BLOOM, COLOR, VIGNETTE defined to 0 or 1). With EXACT the scene is as large as the window, so the pixel's own
    /// tap and the four on the axes fall on texel centres and are read without filtering; the four diagonal taps are
    /// read at the texel nearest them too, which moves the glow by at most 3/255 and saves four filtered reads.
    /// </summary>
    public const string PostFragment = """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 texelSize;
        uniform vec2 bloomParams;
        uniform vec4 colorParams;
        uniform vec3 colorFilter;
        uniform vec2 vignetteParams;
        out vec4 finalColor;
        // The glow's eight taps round each pixel, in texels: every 45 degrees, 4 out on the axes and 9 on the
        // diagonals. Written out once, so no pixel works out sixteen sines and cosines for them.
        const vec2 bloomTaps[8] = vec2[8](
            vec2(4.0, 0.0), vec2(6.363961, 6.363961), vec2(0.0, 4.0), vec2(-6.363961, 6.363961),
            vec2(-4.0, 0.0), vec2(-6.363961, -6.363961), vec2(0.0, -4.0), vec2(6.363961, -6.363961));
        #if EXACT
        // Render targets repeat at their edges, and so do these reads.
        vec3 fetch(ivec2 p, ivec2 size)
        {
            return texelFetch(texture0, (p + size) % size, 0).rgb;
        }
        #endif
        void main()
        {
        #if EXACT
            ivec2 size = textureSize(texture0, 0);
            ivec2 p = ivec2(fragTexCoord * vec2(size));
            vec3 c = texelFetch(texture0, p, 0).rgb;
        #else
            vec3 c = texture(texture0, fragTexCoord).rgb;
        #endif
        #if BLOOM
            vec3 sum = vec3(0.0);
            for (int i = 0; i < 8; i++)
            {
        #if EXACT
                vec3 s = fetch(p + ivec2(bloomTaps[i]), size);
        #else
                vec3 s = texture(texture0, fragTexCoord + bloomTaps[i] * texelSize).rgb;
        #endif
                sum += max(s - vec3(bloomParams.x), vec3(0.0));
            }
            c += sum / 8.0 * bloomParams.y;
        #endif
        #if COLOR
            c *= colorParams.x;
            c = (c - 0.5) * colorParams.y + 0.5;
            float l = dot(c, vec3(0.2126, 0.7152, 0.0722));
            c = mix(vec3(l), c, colorParams.z);
            c *= colorFilter;
        #endif
        #if VIGNETTE
            vec2 d = fragTexCoord - 0.5;
            float v = smoothstep(1.0 - vignetteParams.y, 1.2, length(d) * 1.41421);
            c *= 1.0 - v * vignetteParams.x;
        #endif
            finalColor = vec4(clamp(c, 0.0, 1.0), 1.0);
        }
        """;

    /// <summary>A shader body preceded by the version line and its switches, one "NAME value" each.</summary>
    public static string Variant(string body, params (string Name, int Value)[] switches)
    {
        var head = new System.Text.StringBuilder("#version 330\n");
        foreach (var (name, value) in switches)
        {
            head.Append("#define ").Append(name).Append(' ').Append(value).Append('\n');
        }

        return head.Append(body).ToString();
    }
}
