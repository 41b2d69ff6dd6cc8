/*
 * Compiles a vertex and a fragment source, links them into one GL program and hands out uniform
 * locations by name. The constructor does all the building and throws with the driver's log if a
 * stage fails, so an instance that exists has linked. Its calls need a current GL context.
 */
using System.Text;

namespace Quillvane.PelloranGame.Desktop.Drawing;

/// <summary>A linked GLSL program with its attribute slots bound by name before linking.</summary>
sealed unsafe class ShaderProgram : IDisposable
{
    public ShaderProgram(string name, string vertex, string fragment, params string[] attributes)
    {
        // Set before compiling, because Compile puts it in its error message.
        Name = name;
        uint vs = Compile(Gl.VertexShader, vertex), fs = Compile(Gl.FragmentShader, fragment);
        Id = Gl.CreateProgram();
        Gl.AttachShader(Id, vs);
        Gl.AttachShader(Id, fs);
        // A slot is the name's index in the array, and GL applies such bindings only at the next
        // link.
        for (int i = 0; i < attributes.Length; i++)
            fixed (byte* p = Encoding.ASCII.GetBytes(attributes[i] + "\0")) Gl.BindAttribLocation(Id, (uint)i, p);
        Gl.LinkProgram(Id);
        // A shader still attached is only marked for deletion and goes when the program does.
        Gl.DeleteShader(vs);
        Gl.DeleteShader(fs);
        int ok;
        Gl.GetProgramiv(Id, Gl.LinkStatus, &ok);
        if (ok == 0) throw new InvalidOperationException($"shader {name} does not link: {InfoLog(Id, program: true)}");
    }

    public string Name { get; }
    public uint Id { get; }

    /// <summary>
    /// GL gives -1 for a name that is not an active uniform, and setting location -1 does nothing.
    /// </summary>
    public int Location(string uniform)
    {
        fixed (byte* p = Encoding.ASCII.GetBytes(uniform + "\0")) return Gl.GetUniformLocation(Id, p);
    }

    uint Compile(uint kind, string source)
    {
        uint shader = Gl.CreateShader(kind);
        var bytes = Encoding.UTF8.GetBytes(source);
        fixed (byte* p = bytes)
        {
            byte* sources = p;
            // The explicit byte length spares the source a terminating zero.
            int length = bytes.Length;
            Gl.ShaderSource(shader, 1, &sources, &length);
        }
        Gl.CompileShader(shader);
        int ok;
        Gl.GetShaderiv(shader, Gl.CompileStatus, &ok);
        if (ok == 0) throw new InvalidOperationException($"shader {Name} does not compile: {InfoLog(shader, program: false)}");
        return shader;
    }

    static string InfoLog(uint id, bool program)
    {
        var buffer = new byte[4096];
        int length;
        fixed (byte* p = buffer)
        {
            if (program) Gl.GetProgramInfoLog(id, buffer.Length, &length, p);
            else Gl.GetShaderInfoLog(id, buffer.Length, &length, p);
        }
        return Encoding.UTF8.GetString(buffer, 0, Math.Max(0, length)).Trim();
    }

    public void Dispose() => Gl.DeleteProgram(Id);
}
