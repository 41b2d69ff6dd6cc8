namespace Quillvane.PelloranGame.Desktop.Drawing;

/// <summary>
/// Screen elements in one program: a rounded box by its signed distance (filled, outlined or blurred into a shadow)
/// or a textured quad. Output is premultiplied, blended with one / one-minus-source-alpha.
/// </summary>
static class UiShader
{
    public const float KindRect = 0, KindShadow = 1, KindImage = 2, KindOutline = 3;

    public static readonly string[] Attributes = ["aPosition", "aLocal", "aHalfSize", "aShape", "aUv", "aColour"];

    public const string Vertex = """
        #version 330
        in vec2 aPosition;
        in vec2 aLocal;
        in vec2 aHalfSize;
        in vec3 aShape;
        in vec2 aUv;
        in vec4 aColour;
        uniform vec2 uScreen;
        out vec2 vLocal;
        flat out vec2 vHalfSize;
        flat out vec3 vShape;
        out vec2 vUv;
        out vec4 vColour;
        void main() {
            vLocal = aLocal;
            vHalfSize = aHalfSize;
            vShape = aShape;
            vUv = aUv;
            vColour = aColour;
            gl_Position = vec4(aPosition.x / uScreen.x * 2.0 - 1.0, 1.0 - aPosition.y / uScreen.y * 2.0, 0.0, 1.0);
        }
        """;

    /// <summary>
    /// The pixel stage; <paramref name="textured"/> for runs that hold an image. Software GL runs both sides of a
    /// branch that differs between quads, so a build with no image in it samples no texture for every shape pixel.
    /// </summary>
    public static string Fragment(bool textured) => $$"""
        #version 330
        #define TEXTURED {{(textured ? 1 : 0)}}
        in vec2 vLocal;
        flat in vec2 vHalfSize;
        flat in vec3 vShape;
        in vec2 vUv;
        in vec4 vColour;
        uniform sampler2D uTexture;
        out vec4 fragColour;

        float roundedBox(vec2 p, vec2 halfSize, float r) {
            vec2 q = abs(p) - halfSize + r;
            return length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - r;
        }

        void main() {
            float kind = vShape.x;
            vec4 colour = vec4(vColour.rgb * vColour.a, vColour.a);
        #if TEXTURED
            if (kind > 1.5 && kind < 2.5) { fragColour = texture(uTexture, vUv) * colour; return; }
        #endif
            float radius = min(vShape.y, min(vHalfSize.x, vHalfSize.y));
            float d = roundedBox(vLocal, vHalfSize, radius);
            float coverage;
            if (kind < 0.5) coverage = clamp(0.5 - d, 0.0, 1.0);
            else if (kind < 1.5) coverage = 1.0 - smoothstep(-vShape.z, vShape.z, d);
            else coverage = clamp(0.5 - d, 0.0, 1.0) * clamp(0.5 + d + vShape.z, 0.0, 1.0);
            fragColour = colour * coverage;
        }
        """;
}
