namespace Quillvane.PelloranGame.Desktop.Drawing;

/// <summary>
/// Smooths the stair-steps along the edges of the world's picture: the scene is drawn into an image of its own, then
/// copied to the window through <see cref="EdgeSmoothingShader"/>, which blends each pixel on a contrasty edge with
/// its neighbours along that edge and leaves every flat pixel as it was. The screens are drawn after, already smooth.
/// Software GL pays for multisampling on every pixel drawn; this pass reads each pixel and its four neighbours once.
/// </summary>
sealed unsafe class EdgeSmoothing : IDisposable
{
    readonly ShaderProgram program = new("edge smoothing", EdgeSmoothingShader.Vertex, EdgeSmoothingShader.Fragment);
    readonly int scene;
    uint framebuffer, colour, depthStencil;
    int width, height;

    public EdgeSmoothing()
    {
        scene = program.Location("uScene");
    }

    /// <summary>Points the drawing at the scene's own image, made anew when the window's size changes.</summary>
    public void Begin(int w, int h)
    {
        if (w != width || h != height) Allocate(w, h);
        Gl.BindFramebuffer(Gl.Framebuffer, framebuffer);
    }

    /// <summary>Copies the scene's image to the window, smoothing its edges, and leaves the window's buffer bound.</summary>
    public void Resolve(uint emptyVao)
    {
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
        Gl.Disable(Gl.DepthTest);
        Gl.Disable(Gl.StencilTest);
        Gl.Disable(Gl.Blend);
        Gl.Disable(Gl.CullFace);
        Gl.Disable(Gl.ScissorTest);
        Gl.UseProgram(program.Id);
        Gl.Uniform1i(scene, 0);
        Gl.ActiveTexture(Gl.Texture0);
        Gl.BindTexture(Gl.Texture2D, colour);
        Gl.BindVertexArray(emptyVao);
        Gl.DrawArrays(Gl.Triangles, 0, 3);
    }

    void Allocate(int w, int h)
    {
        Release();
        (width, height) = (w, h);
        uint id;
        Gl.GenTextures(1, &id);
        colour = id;
        Gl.BindTexture(Gl.Texture2D, colour);
        Gl.TexImage2D(Gl.Texture2D, 0, (int)Gl.Rgba8, w, h, 0, Gl.Rgba, Gl.UnsignedByte, null);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureMinFilter, (int)Gl.Nearest);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureMagFilter, (int)Gl.Nearest);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureMaxLevel, 0);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureWrapS, (int)Gl.ClampToEdge);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureWrapT, (int)Gl.ClampToEdge);
        Gl.GenRenderbuffers(1, &id);
        depthStencil = id;
        Gl.BindRenderbuffer(Gl.Renderbuffer, depthStencil);
        Gl.RenderbufferStorage(Gl.Renderbuffer, Gl.Depth24Stencil8, w, h);
        Gl.GenFramebuffers(1, &id);
        framebuffer = id;
        Gl.BindFramebuffer(Gl.Framebuffer, framebuffer);
        Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.ColourAttachment0, Gl.Texture2D, colour, 0);
        Gl.FramebufferRenderbuffer(Gl.Framebuffer, Gl.DepthStencilAttachment, Gl.Renderbuffer, depthStencil);
        if (Gl.CheckFramebufferStatus(Gl.Framebuffer) != Gl.FramebufferComplete)
            throw new InvalidOperationException("the scene's image cannot be drawn into on this GL");
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
    }

    void Release()
    {
        uint id;
        if (framebuffer != 0) { id = framebuffer; Gl.DeleteFramebuffers(1, &id); framebuffer = 0; }
        if (depthStencil != 0) { id = depthStencil; Gl.DeleteRenderbuffers(1, &id); depthStencil = 0; }
        if (colour != 0) { id = colour; Gl.DeleteTextures(1, &id); colour = 0; }
    }

    public void Dispose()
    {
        Release();
        program.Dispose();
    }
}
