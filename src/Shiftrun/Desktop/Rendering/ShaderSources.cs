/*
 * Holds the GLSL programs as constant strings, in vertex and fragment pairs of the form
 * ShaderLoader.Load takes. What a vertex stage puts out must match its fragment stage's inputs by
 * name and type, or the pair does not link. Uniform names are a contract with the code that sets
 * them: after a rename on one side the location is -1 and the value is silently dropped. The lit
 * and cutout-depth stages tile and flip UVs alike, so change them together, or the holes in a
 * shadow drift from those on the surface. Fog runs when its end exceeds its start, so
 * SceneLighting's (0, 0) turns it off.
 */
namespace Shiftrun.Desktop.Rendering;

/// <summary>GLSL of our own: the lit surface, the shadow-depth pass, the sky and particles.</summary>
public static class ShaderSources
{
    /// <summary>
    /// Tiling and offset apply before the vertical flip, so texST.zw counts from the lower-left
    /// corner: with scale 2 and offset 0, v = 0.25 becomes 0.5 and samples at 1 - 0.5 = 0.5, while
    /// v = 1 becomes 2 and samples at -1, which needs a repeating texture. The normal goes in with
    /// w = 0 so that no translation reaches it, and it must not be zero, as it is normalised. The
    /// shadow position is pushed out along that normal before projection, which keeps a surface
    /// from shadowing itself. Setting z to w makes depth exactly 1 after the perspective divide.
    /// </summary>
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 viewProj;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 lightVP;
        uniform vec4 texST;
        uniform vec4 surfaceColor;
        uniform vec3 emission;
        uniform float shadowNormalOffset;
        uniform int onFarPlane;     // sky clouds: depth 1, behind everything the world drew
        out vec3 fragPos;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        flat out vec3 fragEmission;
        out vec4 fragLight;
        void main() {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragPos = world.xyz;
            fragNormal = n;
            // Engine UVs start at the lower-left; textures are uploaded top row first.
            vec2 uv = vertexTexCoord * texST.xy + texST.zw;
            fragTexCoord = vec2(uv.x, 1.0 - uv.y);
            fragColor = vertexColor * surfaceColor;
            fragEmission = emission;
            fragLight = lightVP * vec4(world.xyz + n * shadowNormalOffset, 1.0);
            gl_Position = viewProj * world;
            if (onFarPlane == 1) gl_Position.z = gl_Position.w;
        }
        """;

    /// <summary>
    /// The order matters: discard, light, add emission, roll off, then fog, so that full fog gives
    /// exactly fogColor. Wrapped light reaches past the terminator: ndl = 0 still gives 0.35 /
    /// 1.35, about 0.26, and it ends at ndl = -0.35, while the highlight stops below 0. The
    /// shoulder turns 1.0 into about 0.93 and approaches 1. Shadow bias triples as ndl falls from 1
    /// to 0; points outside the map count as lit, and the fade reaches full strength a twelfth of
    /// the map in from its border. Additive surfaces fade to black in fog, since blending would
    /// otherwise add the fog colour again.
    /// </summary>
    public const string LitFragment = """
        #version 330
        in vec3 fragPos;
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        flat in vec3 fragEmission;
        in vec4 fragLight;
        uniform sampler2D texture0;
        uniform sampler2DShadow shadowMap;
        uniform int alphaMode;      // 0 opaque, 1 cutout, 2 alpha blended, 3 additive
        uniform float alphaCutoff;
        uniform vec3 lightDir;      // direction the light travels
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientEquator;
        uniform vec3 ambientGround;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec2 fogRange;      // start, end; end <= start turns fog off
        uniform int lit;
        uniform int receiveShadows;
        uniform float shadowStrength;
        uniform float shadowTexel;
        uniform float shadowBias;
        out vec4 finalColor;

        // Bright sums roll off softly above 0.8 instead of clipping, so light colours keep their detail.
        vec3 shoulder(vec3 c) {
            vec3 over = max(c - 0.8, 0.0);
            return min(c, 0.8) + 0.2 * (1.0 - exp(-over / 0.2));
        }

        float shadowAt(float ndl) {
            vec3 p = fragLight.xyz / fragLight.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float bias = shadowBias * (1.0 + 2.0 * (1.0 - clamp(ndl, 0.0, 1.0)));
            // Four compared lookups, each the lit share of a 2x2 texel square, over the same width as a 3x3 grid.
            float z = p.z - bias;
            float sum = texture(shadowMap, vec3(p.xy + vec2(-1.0, -1.0) * shadowTexel, z))
                      + texture(shadowMap, vec3(p.xy + vec2( 1.0, -1.0) * shadowTexel, z))
                      + texture(shadowMap, vec3(p.xy + vec2(-1.0,  1.0) * shadowTexel, z))
                      + texture(shadowMap, vec3(p.xy + vec2( 1.0,  1.0) * shadowTexel, z));
            // Fade out towards the edges of the shadow box so its border never shows.
            vec2 edge = min(p.xy, 1.0 - p.xy);
            float fade = clamp(min(edge.x, edge.y) * 12.0, 0.0, 1.0);
            return mix(1.0, sum / 4.0, fade);
        }

        void main() {
            vec4 base = texture(texture0, fragTexCoord) * fragColor;
            if (alphaMode == 1 && base.a < alphaCutoff) discard;
            if (alphaMode >= 2 && base.a < 0.004) discard;
            vec3 color = base.rgb;
            if (lit == 1) {
                vec3 n = normalize(fragNormal);
                if (!gl_FrontFacing) n = -n;
                float ndl = dot(n, -lightDir);
                float wrap = clamp((ndl + 0.35) / 1.35, 0.0, 1.0);
                float shadow = 1.0;
                if (receiveShadows == 1 && wrap > 0.0) shadow = mix(1.0, shadowAt(ndl), shadowStrength);
                vec3 ambient = n.y >= 0.0 ? mix(ambientEquator, ambientSky, n.y) : mix(ambientEquator, ambientGround, -n.y);
                vec3 v = normalize(viewPos - fragPos);
                vec3 h = normalize(v - lightDir);
                // Powers by multiplying: a software rasteriser's pow() is a log and an exp per pixel.
                float highlight = max(dot(n, h), 0.0);
                highlight *= highlight; highlight *= highlight; highlight *= highlight; highlight *= highlight; highlight *= highlight; // ^32
                float specular = highlight * 0.18 * shadow * step(0.0, ndl);
                float edge = 1.0 - max(dot(n, v), 0.0);
                float rim = edge * edge * edge * 0.12;
                color = color * (ambient + lightColor * wrap * shadow) + lightColor * specular + ambientSky * rim;
            }
            color += fragEmission;
            if (lit == 1 && alphaMode != 3) color = shoulder(color);
            if (fogRange.y > fogRange.x) {
                float dist = length(viewPos - fragPos);
                float f = clamp((dist - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
                f = f * f * (3.0 - 2.0 * f);
                color = alphaMode == 3 ? color * (1.0 - f) : mix(color, fogColor, f);
            }
            finalColor = vec4(color, alphaMode <= 1 ? 1.0 : base.a);
        }
        """;

    /// <summary>
    /// Opaque shadow casters write only depth. The fragment stage does nothing, so depth is tested and
    /// written before it runs.
    /// </summary>
    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 viewProj;
        uniform mat4 matModel;
        void main() {
            gl_Position = viewProj * (matModel * vec4(vertexPosition, 1.0));
        }
        """;

    /// <summary>
    /// No output is declared because the depth comes from gl_Position and ShadowMap masks colour
    /// writes while it draws casters. Keep any discard in the cutout pair: one here would make
    /// depth writes wait for this stage.
    /// </summary>
    public const string DepthFragment = """
        #version 330
        void main() {
        }
        """;

    /// <summary>Cutout casters drop their holes, so they cast the shape they show.</summary>
    public const string CutoutDepthVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 viewProj;
        uniform mat4 matModel;
        uniform vec4 texST;
        out vec2 fragTexCoord;
        void main() {
            vec2 uv = vertexTexCoord * texST.xy + texST.zw;
            fragTexCoord = vec2(uv.x, 1.0 - uv.y);
            gl_Position = viewProj * (matModel * vec4(vertexPosition, 1.0));
        }
        """;

    /// <summary>
    /// A texel survives when its alpha times surfaceAlpha reaches the cutoff; equality is kept, as
    /// in LitFragment. With a cutoff of 0.5, texture alpha 0.8 and surfaceAlpha 0.6 give 0.48, so
    /// the fragment is dropped and writes no depth, and light passes through there. A cutoff of 0
    /// drops nothing.
    /// </summary>
    public const string CutoutDepthFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform float alphaCutoff;
        uniform float surfaceAlpha;
        void main() {
            if (texture(texture0, fragTexCoord).a * surfaceAlpha < alphaCutoff) discard;
        }
        """;

    /// <summary>A full-screen sky: a vertical gradient from the horizon to the zenith, seen through the camera.</summary>
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 invViewProj;
        out vec3 rayDir;
        void main() {
            vec2 p = vertexPosition.xy;
            vec4 far = invViewProj * vec4(p, 1.0, 1.0);
            vec4 near = invViewProj * vec4(p, -1.0, 1.0);
            rayDir = far.xyz / far.w - near.xyz / near.w;
            gl_Position = vec4(p, 1.0, 1.0);
        }
        """;

    /// <summary>
    /// The exponent is 1 / horizonSpread, so a larger spread brings the zenith colour lower: at h =
    /// 0.25 a spread of 0.5 squares it to 0.06, while a spread of 2 takes the root, 0.5. The floor
    /// of 0.01 prevents division by zero. Below the horizon the ground colour is complete at h =
    /// -0.25. The sun's disc fades in between about 3.1 and 2.1 degrees from its centre, over a
    /// wide glow. sunDir points opposite to SceneLighting.LightDirection and must not be zero. The
    /// noise stays within half an 8-bit step, so it breaks up bands without visible grain.
    /// </summary>
    public const string SkyFragment = """
        #version 330
        in vec3 rayDir;
        uniform vec3 zenith;
        uniform vec3 horizon;
        uniform vec3 ground;
        uniform float horizonSpread;
        uniform vec3 sunDir;      // toward the sun
        uniform vec3 sunColor;
        out vec4 finalColor;
        void main() {
            vec3 d = normalize(rayDir);
            float h = d.y;
            vec3 c = h >= 0.0
                ? mix(horizon, zenith, pow(clamp(h, 0.0, 1.0), 1.0 / max(horizonSpread, 0.01)))
                : mix(horizon, ground, clamp(-h * 4.0, 0.0, 1.0));
            float sun = max(dot(d, normalize(sunDir)), 0.0);
            c += sunColor * (smoothstep(0.9985, 0.9993, sun) * 0.8 + pow(sun, 10.0) * 0.18);
            // A little noise so the gradient shows no bands.
            float noise = fract(52.9829189 * fract(dot(gl_FragCoord.xy, vec2(0.06711056, 0.00583715))));
            finalColor = vec4(c + (noise - 0.5) / 255.0, 1.0);
        }
        """;

    /// <summary>Camera-facing particle quads: texture times colour, faded into the fog.</summary>
    public const string ParticleVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec3 fragPos;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main() {
            fragPos = vertexPosition;
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Positions arrive in world space from ParticleBatcher, so the distance to viewPos needs no
    /// model matrix. The fog here is linear, unlike the smoothed curve in LitFragment: with a range
    /// of 20 to 60, a particle at 30 gets f = 0.25, where a lit surface gets about 0.16. An
    /// additive particle keeps 75% of its colour there instead of mixing in fog, which blending
    /// would add to the background. Alpha is left unfogged for the blend, and alpha below 0.004,
    /// including 1/255, is discarded.
    /// </summary>
    public const string ParticleFragment = """
        #version 330
        in vec3 fragPos;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform int additive;
        out vec4 finalColor;
        void main() {
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            if (c.a < 0.004) discard;
            if (fogRange.y > fogRange.x) {
                float f = clamp((length(viewPos - fragPos) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
                c.rgb = additive == 1 ? c.rgb * (1.0 - f) : mix(c.rgb, fogColor, f);
            }
            finalColor = c;
        }
        """;
}
