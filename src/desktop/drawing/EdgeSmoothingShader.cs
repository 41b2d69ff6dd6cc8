namespace Quillvane.PelloranGame.Desktop.Drawing;

/// <summary>
/// The edge-smoothing copy: a pixel whose 2x2 neighbourhoods differ little in brightness is copied as it is (the cost
/// of almost every pixel is one texel and four filtered taps); on an edge, the direction along the edge is found from
/// the brightness gradient and the pixel becomes the mean of taps along it, kept only if it stays within the
/// neighbourhood's range, so a fine line is not washed out.
/// </summary>
static class EdgeSmoothingShader
{
    public const string Vertex = """
        #version 330
        void main() {
            vec2 p = vec2(float((gl_VertexID << 1) & 2), float(gl_VertexID & 2)) * 2.0 - 1.0;
            gl_Position = vec4(p, 0.0, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        uniform sampler2D uScene;
        uniform vec2 uTexel;
        out vec4 fragColour;
        float Luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        void main() {
            vec2 uv = gl_FragCoord.xy * uTexel;
            vec3 centre = texture(uScene, uv).rgb;
            float nw = Luma(texture(uScene, uv + vec2(-0.5, 0.5) * uTexel).rgb);
            float ne = Luma(texture(uScene, uv + vec2(0.5, 0.5) * uTexel).rgb);
            float sw = Luma(texture(uScene, uv + vec2(-0.5, -0.5) * uTexel).rgb);
            float se = Luma(texture(uScene, uv + vec2(0.5, -0.5) * uTexel).rgb);
            float m = Luma(centre);
            float lo = min(m, min(min(nw, ne), min(sw, se)));
            float hi = max(m, max(max(nw, ne), max(sw, se)));
            if (hi - lo < max(0.04, hi * 0.1)) { fragColour = vec4(centre, 1.0); return; }
            vec2 dir = vec2((sw + se) - (nw + ne), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-6.0), vec2(6.0)) * uTexel;
            vec3 inner = 0.5 * (texture(uScene, uv - dir / 6.0).rgb + texture(uScene, uv + dir / 6.0).rgb);
            vec3 outer = 0.5 * inner + 0.25 * (texture(uScene, uv - dir * 0.5).rgb + texture(uScene, uv + dir * 0.5).rgb);
            float l = Luma(outer);
            fragColour = vec4((l < lo || l > hi) ? inner : outer, 1.0);
        }
        """;
}
