namespace Quillvane.PelloranGame.Desktop.Drawing;

/// <summary>
/// The edge-smoothing copy: a pixel whose four neighbours differ little from it in brightness is copied as it is; on
/// an edge it is blended with the two neighbours across the edge, as strongly as it stands out from them, so the
/// steps of a slanting edge grade into each other. Five unfiltered reads a pixel: software GL pays for every filtered
/// read and every read beyond these, on every pixel of the window.
/// </summary>
static class EdgeSmoothingShader
{
    /// <summary>The sky's full-screen triangle: it covers the window, and the pass reads its pixel from the fragment's place.</summary>
    public const string Vertex = SkyShader.Vertex;

    public const string Fragment = """
        #version 330
        uniform sampler2D uScene;
        out vec4 fragColour;
        float Luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        void main() {
            ivec2 at = ivec2(gl_FragCoord.xy);
            vec3 centre = texelFetch(uScene, at, 0).rgb;
            vec3 n = texelFetchOffset(uScene, at, 0, ivec2(0, 1)).rgb;
            vec3 s = texelFetchOffset(uScene, at, 0, ivec2(0, -1)).rgb;
            vec3 e = texelFetchOffset(uScene, at, 0, ivec2(1, 0)).rgb;
            vec3 w = texelFetchOffset(uScene, at, 0, ivec2(-1, 0)).rgb;
            float m = Luma(centre), ln = Luma(n), ls = Luma(s), le = Luma(e), lw = Luma(w);
            float lo = min(m, min(min(ln, ls), min(le, lw)));
            float hi = max(m, max(max(ln, ls), max(le, lw)));
            float range = hi - lo;
            if (range < max(0.05, hi * 0.12)) { fragColour = vec4(centre, 1.0); return; }
            // Across the edge is where the centre differs most from the mean of a pair of opposite neighbours.
            float acrossRows = abs(ln + ls - 2.0 * m), acrossColumns = abs(le + lw - 2.0 * m);
            vec3 pair = acrossRows >= acrossColumns ? n + s : e + w;
            float strength = clamp(max(acrossRows, acrossColumns) / range, 0.0, 1.0);
            fragColour = vec4(mix(centre, 0.5 * (centre + 0.5 * pair), strength), 1.0);
        }
        """;
}
