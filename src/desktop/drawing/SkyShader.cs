/*
 * Holds the GLSL for a sky drawn without vertex data: the vertex stage makes the triangle from
 * gl_VertexID, the fragment stage rebuilds a view ray per pixel.
 */
namespace Quillvane.PelloranGame.Desktop.Drawing;

/// <summary>A full-screen triangle whose colour follows the height of the view ray: horizon colour low, sky colour high.</summary>
static class SkyShader
{
    /// <summary>
    /// Vertices 0, 1, 2 land at (-1,-1), (3,-1), (-1,3), covering the screen; z equal to w means
    /// far-plane depth.
    /// </summary>
    public const string Vertex = """
        #version 330
        out vec2 vNdc;
        void main() {
            vec2 p = vec2(float((gl_VertexID << 1) & 2), float(gl_VertexID & 2)) * 2.0 - 1.0;
            vNdc = p;
            gl_Position = vec4(p, 1.0, 1.0);
        }
        """;

    /// <summary>
    /// At ray.y 0.265 smoothstep gives 0.5, and sqrt lifts the mix to about 0.71.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec2 vNdc;
        uniform vec3 uForward;
        uniform vec3 uRight;
        uniform vec3 uUp;
        uniform vec2 uTanHalf;
        uniform vec3 uTop;
        uniform vec3 uHorizon;
        out vec4 fragColour;
        void main() {
            vec3 ray = normalize(uForward + uRight * (vNdc.x * uTanHalf.x) + uUp * (vNdc.y * uTanHalf.y));
            float t = smoothstep(-0.02, 0.55, ray.y);
            fragColour = vec4(mix(uHorizon, uTop, sqrt(t)), 1.0);
        }
        """;
}
