/*
 * Calls OpenGL directly through static function pointers, with the numeric constants those calls
 * take beside them. Load fills the pointers one by one through Get, which asks GLX for an address
 * by name and throws if there is none. Until Load has run the pointers are null, and a call
 * through one brings the process down instead of raising a GL error. The calls act on whichever
 * context is current on the calling thread, and the state they set lasts until it is set again, so
 * drawing code depends on the order of its calls.
 */
using System.Runtime.InteropServices;

namespace Quillvane.PelloranGame.Desktop.Drawing;

/// <summary>
/// The few OpenGL 3.3 entry points the renderer uses, looked up once from the current context. Our own binding keeps
/// 32-bit indices, our uniform layout and our state changes under our control rather than a batcher's.
/// </summary>
static unsafe class Gl
{
    /// <summary>
    /// These numbers are fixed by OpenGL and go to the driver unchecked: a wrong one still
    /// compiles, and shows only as a GL error flag or a wrong picture.
    /// </summary>
    public const uint Triangles = 0x0004;
    /// <summary>
    /// Masks for Clear, which can be joined with StencilBufferBit: 0x0100 | 0x4000 | 0x0400 =
    /// 0x4500 clears depth, colour and stencil in one call.
    /// </summary>
    public const uint DepthBufferBit = 0x0100, ColourBufferBit = 0x4000;
    public const uint DepthTest = 0x0B71, CullFace = 0x0B44, Blend = 0x0BE2, ScissorTest = 0x0C11, Multisample = 0x809D;
    /// <summary>
    /// GL takes counter-clockwise triangles as front faces until told otherwise. FacingCull counts
    /// clockwise ones as front, so culling agrees with it only after FrontFace(Cw).
    /// </summary>
    public const uint Back = 0x0405, Front = 0x0404, Cw = 0x0900, Lequal = 0x0203, Less = 0x0201;
    /// <summary>
    /// As a BlendFunc pair these expect colour already multiplied by its alpha: 0.3 at alpha 0.5
    /// over 0.8 gives 0.3 + 0.8 * 0.5 = 0.7.
    /// </summary>
    public const uint One = 1, OneMinusSrcAlpha = 0x0303;
    /// <summary>
    /// The last two are hints about how often a buffer is rewritten, not limits. FacingCull uses
    /// StreamDraw because its index list is replaced whenever the eye moves.
    /// </summary>
    public const uint ArrayBuffer = 0x8892, ElementArrayBuffer = 0x8893, StaticDraw = 0x88E4, StreamDraw = 0x88E0;
    /// <summary>
    /// UnsignedInt is the index type that matches the int lists FacingCull uploads; a narrower type
    /// would make the driver read each index as several.
    /// </summary>
    public const uint Float = 0x1406, UnsignedByte = 0x1401, UnsignedInt = 0x1405;
    public const uint VertexShader = 0x8B31, FragmentShader = 0x8B30, CompileStatus = 0x8B81, LinkStatus = 0x8B82;
    public const uint Texture2D = 0x0DE1, Texture0 = 0x84C0, Rgba = 0x1908, Rgba8 = 0x8058;
    /// <summary>
    /// LinearMipmapLinear needs the smaller levels to exist, so GenerateMipmap or uploads of those
    /// levels must come before sampling.
    /// </summary>
    public const uint TextureMinFilter = 0x2801, TextureMagFilter = 0x2800, Linear = 0x2601, LinearMipmapLinear = 0x2703;
    /// <summary>
    /// The highest mip level sampling may use. Setting it to 0, as EdgeSmoothing does, makes a
    /// texture with a single level complete.
    /// </summary>
    public const uint TextureMaxLevel = 0x813D;
    /// <summary>
    /// Min keeps the smaller of source and destination in each channel and ignores the BlendFunc
    /// factors: 0.4 drawn over 0.7 leaves 0.4, and drawing it again changes nothing. FuncAdd must
    /// be set again before ordinary blending.
    /// </summary>
    public const uint FuncAdd = 0x8006, Min = 0x8007;
    public const uint Framebuffer = 0x8D40, Renderbuffer = 0x8D41, ColourAttachment0 = 0x8CE0, DepthStencilAttachment = 0x821A;
    /// <summary>
    /// One packed format holds depth and stencil, which is why EdgeSmoothing attaches a single
    /// renderbuffer at DepthStencilAttachment for both tests.
    /// </summary>
    public const uint Depth24Stencil8 = 0x88F0, FramebufferComplete = 0x8CD5, Nearest = 0x2600;
    public const uint TextureWrapS = 0x2802, TextureWrapT = 0x2803, ClampToEdge = 0x812F;
    public const uint StencilBufferBit = 0x0400, StencilTest = 0x0B90, Always = 0x0207, NotEqual = 0x0205;
    public const uint Keep = 0x1E00, Replace = 0x1E01;
    /// <summary>
    /// Asking for QueryResult waits until the GPU has finished the query, so reading it straight
    /// after EndQuery can stall the calling thread.
    /// </summary>
    public const uint SamplesPassed = 0x8914, QueryResult = 0x8866;
    /// <summary>
    /// The buffer names share their numbers with Front and Back above: GL uses the same values for
    /// faces in CullFaceMode and for buffers in ReadBuffer.
    /// </summary>
    public const uint PackAlignment = 0x0D05, UnpackAlignment = 0x0CF5, FrontBuffer = 0x0404, BackBuffer = 0x0405;

    /// <summary>
    /// Ties this binding to GLX, so to X11 systems. The runtime loads the library at the first
    /// call, not when the constants are used.
    /// </summary>
    [DllImport("libGL.so.1", EntryPoint = "glXGetProcAddressARB")]
    static extern nint GetProcAddress(byte* name);

    /// <summary>
    /// In these signatures GL's one-byte booleans are byte (0 or 1), since C# bool has no fixed
    /// native form here, and sizes and buffer offsets are nint to follow the pointer width.
    /// </summary>
    public static delegate* unmanaged<int, int, int, int, void> Viewport;
    public static delegate* unmanaged<int, int, int, int, void> Scissor;
    public static delegate* unmanaged<uint, void> Enable;
    public static delegate* unmanaged<uint, void> Disable;
    public static delegate* unmanaged<float, float, float, float, void> ClearColor;
    /// <summary>
    /// Obeys the scissor box and the write masks: with DepthMask(0) in force the depth buffer keeps
    /// its old contents, so masks must be opened before clearing.
    /// </summary>
    public static delegate* unmanaged<uint, void> Clear;
    public static delegate* unmanaged<byte, void> DepthMask;
    public static delegate* unmanaged<uint, void> DepthFunc;
    public static delegate* unmanaged<uint, uint, void> BlendFunc;
    /// <summary>
    /// This is glCullFace; the name CullFace is taken by the constant that Enable and Disable use
    /// to switch culling on and off.
    /// </summary>
    public static delegate* unmanaged<uint, void> CullFaceMode;
    public static delegate* unmanaged<uint, void> FrontFace;
    public static delegate* unmanaged<int, uint*, void> GenVertexArrays;
    /// <summary>
    /// The vertex array remembers its attribute layout and its ElementArrayBuffer binding.
    /// FacingCull.UpdateBound relies on that: it uploads indices to whichever vertex array is bound
    /// at the time.
    /// </summary>
    public static delegate* unmanaged<uint, void> BindVertexArray;
    public static delegate* unmanaged<int, uint*, void> DeleteVertexArrays;
    public static delegate* unmanaged<int, uint*, void> GenBuffers;
    public static delegate* unmanaged<uint, uint, void> BindBuffer;
    /// <summary>
    /// Makes new storage of the given byte count, and a null pointer leaves it unfilled.
    /// BufferSubData writes only inside storage that already exists and cannot enlarge it.
    /// </summary>
    public static delegate* unmanaged<uint, nint, void*, uint, void> BufferData;
    public static delegate* unmanaged<uint, nint, nint, void*, void> BufferSubData;
    public static delegate* unmanaged<int, uint*, void> DeleteBuffers;
    /// <summary>
    /// The last argument is a byte offset into the buffer bound to ArrayBuffer at the moment of the
    /// call, so that buffer must be bound first.
    /// </summary>
    public static delegate* unmanaged<uint, int, uint, byte, int, nint, void> VertexAttribPointer;
    public static delegate* unmanaged<uint, void> EnableVertexAttribArray;
    /// <summary>
    /// The count is in indices but the offset is in bytes: a run starting at index 6 of 32-bit
    /// indices is passed as 24.
    /// </summary>
    public static delegate* unmanaged<uint, int, uint, nint, void> DrawElements;
    /// <summary>
    /// Needs a vertex array bound even when the shader reads no attributes, which is why
    /// EdgeSmoothing.Resolve is given an empty one for its three vertices.
    /// </summary>
    public static delegate* unmanaged<uint, int, int, void> DrawArrays;
    /// <summary>
    /// Has no argument for a first instance: a run further into the instance buffer is reached by
    /// moving the attribute offsets.
    /// </summary>
    public static delegate* unmanaged<uint, int, uint, nint, int, void> DrawElementsInstanced;
    /// <summary>
    /// 0 advances an attribute per vertex, 1 per instance; without a divisor of 1, per-copy data
    /// would be read as per-vertex data.
    /// </summary>
    public static delegate* unmanaged<uint, uint, void> VertexAttribDivisor;
    public static delegate* unmanaged<uint, int, uint, void> StencilFunc;
    public static delegate* unmanaged<uint, uint, uint, void> StencilOp;
    public static delegate* unmanaged<uint, void> StencilMask;
    public static delegate* unmanaged<int, void> ClearStencil;
    public static delegate* unmanaged<byte, byte, byte, byte, void> ColorMask;
    public static delegate* unmanaged<uint, uint> CreateShader;
    /// <summary>
    /// Takes an array of string pointers and their lengths; a null length array means that each
    /// string ends in a zero byte.
    /// </summary>
    public static delegate* unmanaged<uint, int, byte**, int*, void> ShaderSource;
    /// <summary>
    /// Failure raises no exception: CompileStatus has to be read through GetShaderiv, and likewise
    /// LinkStatus through GetProgramiv after linking.
    /// </summary>
    public static delegate* unmanaged<uint, void> CompileShader;
    public static delegate* unmanaged<uint, uint, int*, void> GetShaderiv;
    public static delegate* unmanaged<uint, int, int*, byte*, void> GetShaderInfoLog;
    public static delegate* unmanaged<uint, void> DeleteShader;
    public static delegate* unmanaged<uint> CreateProgram;
    public static delegate* unmanaged<uint, uint, void> AttachShader;
    /// <summary>
    /// Takes effect at the next LinkProgram, so it must be called before linking.
    /// </summary>
    public static delegate* unmanaged<uint, uint, byte*, void> BindAttribLocation;
    public static delegate* unmanaged<uint, void> LinkProgram;
    public static delegate* unmanaged<uint, uint, int*, void> GetProgramiv;
    public static delegate* unmanaged<uint, int, int*, byte*, void> GetProgramInfoLog;
    public static delegate* unmanaged<uint, void> DeleteProgram;
    public static delegate* unmanaged<uint, void> UseProgram;
    /// <summary>
    /// Gives -1 for a name the linked program does not use, and the Uniform calls silently ignore
    /// location -1.
    /// </summary>
    public static delegate* unmanaged<uint, byte*, int> GetUniformLocation;
    /// <summary>
    /// Uniforms go to the program in use, so UseProgram comes first. A sampler takes the unit's
    /// plain number, while ActiveTexture takes Texture0 plus it: unit 2 is 2 here and 0x84C2 there.
    /// </summary>
    public static delegate* unmanaged<int, int, void> Uniform1i;
    public static delegate* unmanaged<int, float, void> Uniform1f;
    public static delegate* unmanaged<int, float, float, void> Uniform2f;
    public static delegate* unmanaged<int, float, float, float, void> Uniform3f;
    public static delegate* unmanaged<int, float, float, float, float, void> Uniform4f;
    public static delegate* unmanaged<int, int, float*, void> Uniform4fv;
    /// <summary>
    /// The byte asks for transposing. Matrix4x4 stores its translation in floats 12 to 14, where
    /// GL's column order looks for it, so it can be sent with 0.
    /// </summary>
    public static delegate* unmanaged<int, int, byte, float*, void> UniformMatrix4fv;
    public static delegate* unmanaged<int, uint*, void> GenTextures;
    public static delegate* unmanaged<uint, uint, void> BindTexture;
    public static delegate* unmanaged<int, uint*, void> DeleteTextures;
    /// <summary>
    /// A null pixel pointer reserves the image with undefined contents, as EdgeSmoothing does for a
    /// colour image that is drawn into before it is read.
    /// </summary>
    public static delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexImage2D;
    public static delegate* unmanaged<uint, uint, int, void> TexParameteri;
    public static delegate* unmanaged<uint, void> GenerateMipmap;
    public static delegate* unmanaged<uint, void> BlendEquation;
    public static delegate* unmanaged<int, uint*, void> GenFramebuffers;
    public static delegate* unmanaged<int, uint*, void> DeleteFramebuffers;
    /// <summary>
    /// Framebuffer 0 is the window's own; EdgeSmoothing binds its own image to draw the scene and
    /// goes back to 0 to copy it.
    /// </summary>
    public static delegate* unmanaged<uint, uint, void> BindFramebuffer;
    public static delegate* unmanaged<uint, uint, uint, uint, int, void> FramebufferTexture2D;
    public static delegate* unmanaged<int, uint*, void> GenRenderbuffers;
    public static delegate* unmanaged<int, uint*, void> DeleteRenderbuffers;
    public static delegate* unmanaged<uint, uint, void> BindRenderbuffer;
    public static delegate* unmanaged<uint, uint, int, int, void> RenderbufferStorage;
    public static delegate* unmanaged<uint, uint, uint, uint, void> FramebufferRenderbuffer;
    public static delegate* unmanaged<uint, uint> CheckFramebufferStatus;
    public static delegate* unmanaged<uint, void> ActiveTexture;
    /// <summary>
    /// Rows are padded to 4 bytes by default: a row of 5 one-byte pixels takes 8 bytes, or 5 with
    /// the alignment set to 1. Pack governs ReadPixels, unpack governs TexImage2D.
    /// </summary>
    public static delegate* unmanaged<uint, int, void> PixelStorei;
    public static delegate* unmanaged<uint, void> ReadBuffer;
    /// <summary>
    /// Rows arrive bottom first, so an image stored top first has to be flipped.
    /// </summary>
    public static delegate* unmanaged<int, int, int, int, uint, uint, void*, void> ReadPixels;
    /// <summary>
    /// Waits until the GL work issued so far is complete, where Flush only sends it on its way.
    /// </summary>
    public static delegate* unmanaged<void> Finish;
    public static delegate* unmanaged<void> Flush;
    public static delegate* unmanaged<int, uint*, void> GenQueries;
    public static delegate* unmanaged<int, uint*, void> DeleteQueries;
    public static delegate* unmanaged<uint, uint, void> BeginQuery;
    public static delegate* unmanaged<uint, void> EndQuery;
    public static delegate* unmanaged<uint, uint, uint*, void> GetQueryObjectuiv;

    /// <summary>Looks every entry point up; call once with the window's context current.</summary>
    public static void Load()
    {
        // The cast must repeat the field's type, which the compiler checks, but nothing checks
        // either against the real GL signature or the name in the string. A new entry point needs
        // a field above and a line here with all three in agreement.
        Viewport = (delegate* unmanaged<int, int, int, int, void>)Get("glViewport");
        Scissor = (delegate* unmanaged<int, int, int, int, void>)Get("glScissor");
        Enable = (delegate* unmanaged<uint, void>)Get("glEnable");
        Disable = (delegate* unmanaged<uint, void>)Get("glDisable");
        ClearColor = (delegate* unmanaged<float, float, float, float, void>)Get("glClearColor");
        Clear = (delegate* unmanaged<uint, void>)Get("glClear");
        DepthMask = (delegate* unmanaged<byte, void>)Get("glDepthMask");
        DepthFunc = (delegate* unmanaged<uint, void>)Get("glDepthFunc");
        BlendFunc = (delegate* unmanaged<uint, uint, void>)Get("glBlendFunc");
        CullFaceMode = (delegate* unmanaged<uint, void>)Get("glCullFace");
        FrontFace = (delegate* unmanaged<uint, void>)Get("glFrontFace");
        GenVertexArrays = (delegate* unmanaged<int, uint*, void>)Get("glGenVertexArrays");
        BindVertexArray = (delegate* unmanaged<uint, void>)Get("glBindVertexArray");
        DeleteVertexArrays = (delegate* unmanaged<int, uint*, void>)Get("glDeleteVertexArrays");
        GenBuffers = (delegate* unmanaged<int, uint*, void>)Get("glGenBuffers");
        BindBuffer = (delegate* unmanaged<uint, uint, void>)Get("glBindBuffer");
        BufferData = (delegate* unmanaged<uint, nint, void*, uint, void>)Get("glBufferData");
        BufferSubData = (delegate* unmanaged<uint, nint, nint, void*, void>)Get("glBufferSubData");
        DeleteBuffers = (delegate* unmanaged<int, uint*, void>)Get("glDeleteBuffers");
        VertexAttribPointer = (delegate* unmanaged<uint, int, uint, byte, int, nint, void>)Get("glVertexAttribPointer");
        EnableVertexAttribArray = (delegate* unmanaged<uint, void>)Get("glEnableVertexAttribArray");
        DrawElements = (delegate* unmanaged<uint, int, uint, nint, void>)Get("glDrawElements");
        DrawArrays = (delegate* unmanaged<uint, int, int, void>)Get("glDrawArrays");
        DrawElementsInstanced = (delegate* unmanaged<uint, int, uint, nint, int, void>)Get("glDrawElementsInstanced");
        VertexAttribDivisor = (delegate* unmanaged<uint, uint, void>)Get("glVertexAttribDivisor");
        StencilFunc = (delegate* unmanaged<uint, int, uint, void>)Get("glStencilFunc");
        StencilOp = (delegate* unmanaged<uint, uint, uint, void>)Get("glStencilOp");
        StencilMask = (delegate* unmanaged<uint, void>)Get("glStencilMask");
        ClearStencil = (delegate* unmanaged<int, void>)Get("glClearStencil");
        ColorMask = (delegate* unmanaged<byte, byte, byte, byte, void>)Get("glColorMask");
        CreateShader = (delegate* unmanaged<uint, uint>)Get("glCreateShader");
        ShaderSource = (delegate* unmanaged<uint, int, byte**, int*, void>)Get("glShaderSource");
        CompileShader = (delegate* unmanaged<uint, void>)Get("glCompileShader");
        GetShaderiv = (delegate* unmanaged<uint, uint, int*, void>)Get("glGetShaderiv");
        GetShaderInfoLog = (delegate* unmanaged<uint, int, int*, byte*, void>)Get("glGetShaderInfoLog");
        DeleteShader = (delegate* unmanaged<uint, void>)Get("glDeleteShader");
        CreateProgram = (delegate* unmanaged<uint>)Get("glCreateProgram");
        AttachShader = (delegate* unmanaged<uint, uint, void>)Get("glAttachShader");
        BindAttribLocation = (delegate* unmanaged<uint, uint, byte*, void>)Get("glBindAttribLocation");
        LinkProgram = (delegate* unmanaged<uint, void>)Get("glLinkProgram");
        GetProgramiv = (delegate* unmanaged<uint, uint, int*, void>)Get("glGetProgramiv");
        GetProgramInfoLog = (delegate* unmanaged<uint, int, int*, byte*, void>)Get("glGetProgramInfoLog");
        DeleteProgram = (delegate* unmanaged<uint, void>)Get("glDeleteProgram");
        UseProgram = (delegate* unmanaged<uint, void>)Get("glUseProgram");
        GetUniformLocation = (delegate* unmanaged<uint, byte*, int>)Get("glGetUniformLocation");
        Uniform1i = (delegate* unmanaged<int, int, void>)Get("glUniform1i");
        Uniform1f = (delegate* unmanaged<int, float, void>)Get("glUniform1f");
        Uniform2f = (delegate* unmanaged<int, float, float, void>)Get("glUniform2f");
        Uniform3f = (delegate* unmanaged<int, float, float, float, void>)Get("glUniform3f");
        Uniform4f = (delegate* unmanaged<int, float, float, float, float, void>)Get("glUniform4f");
        Uniform4fv = (delegate* unmanaged<int, int, float*, void>)Get("glUniform4fv");
        UniformMatrix4fv = (delegate* unmanaged<int, int, byte, float*, void>)Get("glUniformMatrix4fv");
        GenTextures = (delegate* unmanaged<int, uint*, void>)Get("glGenTextures");
        BindTexture = (delegate* unmanaged<uint, uint, void>)Get("glBindTexture");
        DeleteTextures = (delegate* unmanaged<int, uint*, void>)Get("glDeleteTextures");
        TexImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Get("glTexImage2D");
        TexParameteri = (delegate* unmanaged<uint, uint, int, void>)Get("glTexParameteri");
        GenerateMipmap = (delegate* unmanaged<uint, void>)Get("glGenerateMipmap");
        BlendEquation = (delegate* unmanaged<uint, void>)Get("glBlendEquation");
        GenFramebuffers = (delegate* unmanaged<int, uint*, void>)Get("glGenFramebuffers");
        DeleteFramebuffers = (delegate* unmanaged<int, uint*, void>)Get("glDeleteFramebuffers");
        BindFramebuffer = (delegate* unmanaged<uint, uint, void>)Get("glBindFramebuffer");
        FramebufferTexture2D = (delegate* unmanaged<uint, uint, uint, uint, int, void>)Get("glFramebufferTexture2D");
        GenRenderbuffers = (delegate* unmanaged<int, uint*, void>)Get("glGenRenderbuffers");
        DeleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)Get("glDeleteRenderbuffers");
        BindRenderbuffer = (delegate* unmanaged<uint, uint, void>)Get("glBindRenderbuffer");
        RenderbufferStorage = (delegate* unmanaged<uint, uint, int, int, void>)Get("glRenderbufferStorage");
        FramebufferRenderbuffer = (delegate* unmanaged<uint, uint, uint, uint, void>)Get("glFramebufferRenderbuffer");
        CheckFramebufferStatus = (delegate* unmanaged<uint, uint>)Get("glCheckFramebufferStatus");
        ActiveTexture = (delegate* unmanaged<uint, void>)Get("glActiveTexture");
        PixelStorei = (delegate* unmanaged<uint, int, void>)Get("glPixelStorei");
        ReadBuffer = (delegate* unmanaged<uint, void>)Get("glReadBuffer");
        ReadPixels = (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)Get("glReadPixels");
        Finish = (delegate* unmanaged<void>)Get("glFinish");
        Flush = (delegate* unmanaged<void>)Get("glFlush");
        GenQueries = (delegate* unmanaged<int, uint*, void>)Get("glGenQueries");
        DeleteQueries = (delegate* unmanaged<int, uint*, void>)Get("glDeleteQueries");
        BeginQuery = (delegate* unmanaged<uint, uint, void>)Get("glBeginQuery");
        EndQuery = (delegate* unmanaged<uint, void>)Get("glEndQuery");
        GetQueryObjectuiv = (delegate* unmanaged<uint, uint, uint*, void>)Get("glGetQueryObjectuiv");
    }

    /// <summary>
    /// Stops at the first missing name, so a failed Load leaves the pointers after it null and the
    /// binding must not be used.
    /// </summary>
    static nint Get(string name)
    {
        // GLX reads the name up to a zero byte, which GetBytes does not add: "glClear" becomes 8
        // bytes, the last one zero.
        var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
        // Pinned only for the lookup, so the collector cannot move the array while native code
        // reads it; the address returned does not point into it.
        fixed (byte* p = bytes)
        {
            var address = GetProcAddress(p);
            if (address == 0) throw new InvalidOperationException($"OpenGL entry point {name} is missing");
            return address;
        }
    }
}
