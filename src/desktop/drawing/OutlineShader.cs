namespace Quillvane.PelloranGame.Desktop.Drawing;

/// <summary>
/// The outline highlight's program: the mesh in one flat colour, shifted on screen by a few pixels. Drawn where the
/// object's own silhouette is not (the stencil holds it), the shifted copies leave a band round its edge.
/// </summary>
static class OutlineShader
{
    public const string Vertex = """
        #version 330
        in vec3 aPosition;
        in vec4 aModelX;
        in vec4 aModelY;
        in vec4 aModelZ;
        uniform mat4 uViewProjection;
        uniform vec2 uShift;
        void main() {
            vec4 p = vec4(aPosition, 1.0);
            vec4 clip = uViewProjection * vec4(dot(p, aModelX), dot(p, aModelY), dot(p, aModelZ), 1.0);
            clip.xy += uShift * clip.w;
            gl_Position = clip;
        }
        """;

    public const string Fragment = """
        #version 330
        uniform vec4 uColour;
        out vec4 fragColour;
        void main() { fragColour = uColour; }
        """;
}
