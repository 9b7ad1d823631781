namespace Shiftrun.Desktop.Rendering;

/// <summary>GLSL of our own: the lit surface shader, the shadow-depth pass and the sky.</summary>
public static class ShaderSources
{
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 lightVP;
        uniform vec4 texST;
        out vec3 fragPos;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec4 fragLight;
        void main() {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragPos = world.xyz;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragTexCoord = vertexTexCoord * texST.xy + texST.zw;
            fragColor = vertexColor;
            fragLight = lightVP * world;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string LitFragment = """
        #version 330
        in vec3 fragPos;
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec4 fragLight;
        uniform sampler2D texture0;
        uniform sampler2D shadowMap;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform vec3 lightDir;      // direction the light travels
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec2 fogRange;      // start, end; end <= start turns fog off
        uniform int lit;
        uniform int receiveShadows;
        uniform float shadowStrength;
        uniform float shadowTexel;
        out vec4 finalColor;

        float unpackDepth(vec4 c) { return dot(c.rgb, vec3(1.0, 1.0 / 255.0, 1.0 / 65025.0)); }

        float shadowAt(vec3 n) {
            vec3 p = fragLight.xyz / fragLight.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float bias = max(0.004 * (1.0 - dot(n, -lightDir)), 0.0015);
            float lit = 0.0;
            for (int x = -1; x <= 1; x++)
                for (int y = -1; y <= 1; y++) {
                    float d = unpackDepth(texture(shadowMap, p.xy + vec2(x, y) * shadowTexel));
                    lit += (p.z - bias) > d ? 0.0 : 1.0;
                }
            return lit / 9.0;
        }

        void main() {
            vec4 tex = texture(texture0, fragTexCoord);
            vec4 base = tex * colDiffuse * fragColor;
            if (base.a < 0.02) discard;
            vec3 color = base.rgb;
            if (lit == 1) {
                vec3 n = normalize(fragNormal);
                if (!gl_FrontFacing) n = -n;
                float ndl = dot(n, -lightDir);
                float wrap = clamp((ndl + 0.25) / 1.25, 0.0, 1.0);
                float shadow = receiveShadows == 1 ? mix(1.0, shadowAt(n), shadowStrength) : 1.0;
                vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
                vec3 v = normalize(viewPos - fragPos);
                vec3 h = normalize(v - lightDir);
                float spec = pow(max(dot(n, h), 0.0), 32.0) * 0.18 * shadow;
                float rim = pow(1.0 - max(dot(n, v), 0.0), 3.0) * 0.12;
                color = color * (ambient + lightColor * wrap * shadow) + lightColor * spec + ambientSky * rim;
            }
            color += emission;
            if (fogRange.y > fogRange.x) {
                float dist = length(viewPos - fragPos);
                float f = clamp((dist - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
                color = mix(color, fogColor, f * f * (3.0 - 2.0 * f));
            }
            finalColor = vec4(color, base.a);
        }
        """;

    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        vec4 packDepth(float d) {
            vec3 enc = vec3(1.0, 255.0, 65025.0) * d;
            enc = fract(enc);
            enc -= enc.yzz * vec3(1.0 / 255.0, 1.0 / 255.0, 0.0);
            return vec4(enc, 1.0);
        }
        void main() { finalColor = packDepth(gl_FragCoord.z); }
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
            gl_Position = vec4(p, 0.9999, 1.0);
        }
        """;

    public const string SkyFragment = """
        #version 330
        in vec3 rayDir;
        uniform vec3 zenith;
        uniform vec3 horizon;
        uniform vec3 ground;
        uniform vec3 sunDir;      // toward the sun
        uniform vec3 sunColor;
        out vec4 finalColor;
        void main() {
            vec3 d = normalize(rayDir);
            float h = d.y;
            vec3 c = h >= 0.0 ? mix(horizon, zenith, pow(clamp(h, 0.0, 1.0), 0.6)) : mix(horizon, ground, clamp(-h * 4.0, 0.0, 1.0));
            float sun = max(dot(d, normalize(sunDir)), 0.0);
            c += sunColor * (pow(sun, 400.0) * 0.9 + pow(sun, 12.0) * 0.12);
            finalColor = vec4(c, 1.0);
        }
        """;
}
