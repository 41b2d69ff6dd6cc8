namespace Quillvane.PelloranGame.Desktop.Drawing;

/// <summary>
/// The one program every mesh is drawn with: Lambert sun, sky and ground ambient, a few point lamps with a smooth
/// falloff, a gentle filmic tone curve, then haze towards the fog colour. Vertex colours are authored in sRGB.
/// </summary>
static class MeshShader
{
    public const int MaxLights = 8;

    public static readonly string[] Attributes = ["aPosition", "aNormal", "aColour"];

    public const string Vertex = """
        #version 330
        in vec3 aPosition;
        in vec3 aNormal;
        in vec4 aColour;
        uniform mat4 uViewProjection;
        uniform mat4 uModel;
        uniform mat4 uNormalMatrix;
        out vec3 vWorld;
        out vec3 vNormal;
        out vec4 vColour;
        void main() {
            vec4 world = uModel * vec4(aPosition, 1.0);
            vWorld = world.xyz;
            vNormal = mat3(uNormalMatrix) * aNormal;
            vColour = aColour;
            gl_Position = uViewProjection * world;
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 vWorld;
        in vec3 vNormal;
        in vec4 vColour;
        uniform vec4 uTint;
        uniform vec3 uEye;
        uniform vec3 uSunTowards;
        uniform vec3 uSunColour;
        uniform vec3 uSkyAmbient;
        uniform vec3 uGroundAmbient;
        uniform vec3 uFogColour;
        uniform vec2 uFogRange;
        uniform float uExposure;
        uniform int uLightCount;
        uniform vec4 uLightPositions[8];
        uniform vec4 uLightColours[8];
        out vec4 fragColour;

        vec3 toLinear(vec3 c) { return c * c * (c * 0.305306 + 0.682171) + c * 0.012523; }

        // A soft shoulder (Narkowicz's fit of the filmic curve), eased back towards neutral so colours stay friendly.
        vec3 toneMap(vec3 x) {
            vec3 filmic = clamp((x * (2.51 * x + 0.03)) / (x * (2.43 * x + 0.59) + 0.14), 0.0, 1.0);
            return mix(clamp(x, 0.0, 1.0), filmic, 0.6);
        }

        void main() {
            vec4 base = vColour * uTint;
            vec3 albedo = toLinear(base.rgb);
            vec3 n = normalize(vNormal);
            float hemisphere = n.y * 0.5 + 0.5;
            vec3 light = mix(uGroundAmbient, uSkyAmbient, hemisphere);
            light += uSunColour * max(dot(n, uSunTowards), 0.0);
            for (int i = 0; i < uLightCount; i++) {
                vec3 toLight = uLightPositions[i].xyz - vWorld;
                float range = uLightPositions[i].w;
                float d2 = dot(toLight, toLight);
                float f = clamp(1.0 - d2 / (range * range), 0.0, 1.0);
                float wrap = clamp(dot(n, toLight * inversesqrt(max(d2, 1e-4))) * 0.6 + 0.4, 0.0, 1.0);
                light += uLightColours[i].rgb * (f * f * wrap);
            }
            vec3 lit = toneMap(albedo * light * uExposure);
            vec3 display = pow(lit, vec3(1.0 / 2.2));
            float haze = smoothstep(uFogRange.x, uFogRange.y, distance(vWorld, uEye));
            fragColour = vec4(mix(display, uFogColour, haze) * base.a, base.a);
        }
        """;
}
