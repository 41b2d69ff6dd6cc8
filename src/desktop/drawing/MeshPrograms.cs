using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;

namespace Quillvane.PelloranGame.Desktop.Drawing;

/// <summary>
/// The mesh program in one build for each number of lamps a draw can be handed (<see cref="MeshShader.Vertex"/>),
/// each with its own uniforms. The frame's values go to all of them at the start of the frame; a draw then binds the
/// build for its lamps and writes them only when they differ from what that build last had.
/// </summary>
sealed unsafe class MeshPrograms : IDisposable
{
    readonly ShaderProgram[] programs = new ShaderProgram[MeshShader.MaxLights + 1];
    readonly MeshUniforms[] uniforms = new MeshUniforms[MeshShader.MaxLights + 1];
    int current;

    public MeshPrograms()
    {
        for (int n = 0; n <= MeshShader.MaxLights; n++)
        {
            programs[n] = new ShaderProgram($"mesh ({n} lamps)", MeshShader.Vertex(n), MeshShader.Fragment, MeshShader.Attributes);
            uniforms[n] = new MeshUniforms(programs[n]);
        }
    }

    public void SetFrame(Matrix4x4 viewProjection, Vector3 eye, in SceneLighting lighting, in BoxBounds roofed)
    {
        for (int i = 0; i < programs.Length; i++)
        {
            Gl.UseProgram(programs[i].Id);
            uniforms[i].SetFrame(viewProjection, eye, lighting, roofed);
            uniforms[i].LampMask = -1;
        }
        Gl.UseProgram(programs[current].Id);
    }

    /// <summary>Binds the build last used, after other programs have drawn.</summary>
    public void Rebind() => Gl.UseProgram(programs[current].Id);

    /// <summary>Binds the build for the lamps of <paramref name="mask"/> and gives it them.</summary>
    public void UseLamps(int mask, LampReach lamps, float[] positions, float[] colours)
    {
        int build = BitOperations.PopCount((uint)mask);
        if (build != current)
        {
            current = build;
            Gl.UseProgram(programs[build].Id);
        }
        var u = uniforms[build];
        if (u.LampMask == mask) return;
        u.LampMask = mask;
        u.SetLamps(lamps.Write(mask, positions, colours), positions, colours);
    }

    public void Dispose()
    {
        foreach (var p in programs) p.Dispose();
    }
}
