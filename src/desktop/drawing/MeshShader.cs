namespace Quillvane.PelloranGame.Desktop.Drawing;

/// <summary>
/// The one program every mesh is drawn with, copies of a mesh in one call, all its light found per vertex: Lambert sun
/// and sky/ground ambient (exact for the flat faces of low-poly models), the lamps that reach the thing drawn with a
/// smooth falloff, no sun under the roof but what the windows let in, a tone curve that is the identity up to a soft
/// shoulder (so a surface in its nominal light shows its own palette colour), then haze towards the fog colour. Vertex colours are authored in sRGB;
/// light adds up in linear space. The pixel stage only writes the colour it is handed: software GL sets up every
/// value passed between the stages once for each triangle, on the thread that draws, and that setup, not the pixels,
/// is what a frame of many small things waits for. The large floors and walls are cut fine enough that a lamp's
/// falloff between their vertices reads the same as per pixel.
/// </summary>
static class MeshShader
{
    public const int MaxLights = 8;

    /// <summary>Vertex attributes, then the per-copy ones (<see cref="InstanceData"/>), in slot order.</summary>
    public static readonly string[] Attributes = ["aPosition", "aNormal", "aColour", "aModelX", "aModelY", "aModelZ", "aTint"];

    public const uint FirstInstanceSlot = 3;

    /// <summary>
    /// The vertex stage for a draw that <paramref name="lamps"/> lamps reach. The count is fixed in each program, so
    /// the loop is unrolled with constant indices.
    /// The copy's matrix comes as three columns; normals go through its cofactors (the inverse transpose up to
    /// scale, sign-corrected for mirrors), so a box scaled flat still lights as a box with no inverse per draw.
    /// </summary>
    public static string Vertex(int lamps) => $$"""
        #version 330
        #define LAMPS {{lamps}}
        in vec3 aPosition;
        in vec3 aNormal;
        in vec4 aColour;
        in vec4 aModelX;
        in vec4 aModelY;
        in vec4 aModelZ;
        in vec4 aTint;
        uniform mat4 uViewProjection;
        uniform vec3 uEye;
        uniform vec2 uFogRange;
        uniform vec3 uFogColour;
        uniform float uExposure;
        uniform vec3 uSunTowards;
        uniform vec3 uSunColour;
        uniform vec3 uSkyAmbient;
        uniform vec3 uGroundAmbient;
        uniform vec3 uRoofMin;
        uniform vec3 uRoofMax;
        uniform float uSunUnderRoof;
        #if LAMPS > 0
        uniform vec4 uLightPositions[LAMPS];
        uniform vec4 uLightColours[LAMPS];
        #endif
        out vec4 vColour;
        // A lamp's share at a point: a smooth falloff to nothing at its reach, wrapping a little past the terminator
        // so a shelf's side is not cut off flat.
        float Lamp(vec4 lamp, vec3 at, vec3 normal) {
            vec3 toLight = lamp.xyz - at;
            float d2 = dot(toLight, toLight);
            float f = max(1.0 - d2 * lamp.w, 0.0);
            float wrap = clamp(dot(normal, toLight) * inversesqrt(d2) * 0.6 + 0.4, 0.0, 1.0);
            return f * f * wrap;
        }
        void main() {
            vec4 p = vec4(aPosition, 1.0);
            vec3 world = vec3(dot(p, aModelX), dot(p, aModelY), dot(p, aModelZ));
            vec3 cx = cross(aModelY.xyz, aModelZ.xyz);
            vec3 cy = cross(aModelZ.xyz, aModelX.xyz);
            vec3 cz = cross(aModelX.xyz, aModelY.xyz);
            float handed = dot(aModelX.xyz, cx) < 0.0 ? -1.0 : 1.0;
            vec3 n = normalize(vec3(dot(cx, aNormal), dot(cy, aNormal), dot(cz, aNormal)) * handed);
            vec4 base = aColour * aTint;
            bool roofed = all(greaterThan(world, uRoofMin)) && all(lessThan(world, uRoofMax));
            float sun = max(dot(n, uSunTowards), 0.0) * (roofed ? uSunUnderRoof : 1.0);
            vec3 light = mix(uGroundAmbient, uSkyAmbient, n.y * 0.5 + 0.5) + uSunColour * sun;
        #if LAMPS > 0
            for (int i = 0; i < LAMPS; i++) light += uLightColours[i].rgb * Lamp(uLightPositions[i], world, n);
        #endif
            vec3 x = base.rgb * base.rgb * light * uExposure;
            // Linear up to the knee, then easing to white: bright lamplight saturates gently instead of clipping.
            const float knee = 0.7;
            vec3 over = max(x - knee, 0.0);
            vec3 shaped = min(x, knee) + (1.0 - knee) * (1.0 - exp(-over / (1.0 - knee)));
            vec3 display = sqrt(shaped);
            float haze = smoothstep(uFogRange.x, uFogRange.y, distance(world, uEye));
            vColour = vec4(mix(display, uFogColour, haze) * base.a, base.a);
            gl_Position = uViewProjection * vec4(world, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec4 vColour;
        out vec4 fragColour;
        void main() { fragColour = vColour; }
        """;
}
