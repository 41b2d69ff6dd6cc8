using System.Numerics;
using Quillvane.Engine.Rendering;

namespace Quillvane.PelloranGame.Desktop.Drawing;

/// <summary>Uniform locations of the mesh program, looked up once; frame values set once, draw values per draw.</summary>
sealed unsafe class MeshUniforms(ShaderProgram program)
{
    readonly int viewProjection = program.Location("uViewProjection");
    readonly int model = program.Location("uModel");
    readonly int normalMatrix = program.Location("uNormalMatrix");
    readonly int tint = program.Location("uTint");
    readonly int eye = program.Location("uEye");
    readonly int sunTowards = program.Location("uSunTowards");
    readonly int sunColour = program.Location("uSunColour");
    readonly int skyAmbient = program.Location("uSkyAmbient");
    readonly int groundAmbient = program.Location("uGroundAmbient");
    readonly int fogColour = program.Location("uFogColour");
    readonly int fogRange = program.Location("uFogRange");
    readonly int exposure = program.Location("uExposure");
    readonly int lightCount = program.Location("uLightCount");
    readonly int lightPositions = program.Location("uLightPositions");
    readonly int lightColours = program.Location("uLightColours");

    public void SetFrame(Matrix4x4 vp, Vector3 eyePosition, in SceneLighting light, int lights, float[] positions, float[] colours)
    {
        // System.Numerics keeps row vectors; the same memory read column-major is the matrix GL expects.
        Gl.UniformMatrix4fv(viewProjection, 1, 0, (float*)&vp);
        Gl.Uniform3f(eye, eyePosition.X, eyePosition.Y, eyePosition.Z);
        var towards = -Vector3.Normalize(light.SunDirection);
        Gl.Uniform3f(sunTowards, towards.X, towards.Y, towards.Z);
        Set3(sunColour, light.SunColour);
        Set3(skyAmbient, light.SkyAmbient);
        Set3(groundAmbient, light.GroundAmbient);
        var fog = light.FogColour.ToVector4();
        Gl.Uniform3f(fogColour, fog.X, fog.Y, fog.Z);
        Gl.Uniform2f(fogRange, light.FogStart, Math.Max(light.FogEnd, light.FogStart + 0.01f));
        // Sun plus sky on a surface facing up adds to about 1.6; this brings such a surface back near its own colour.
        Gl.Uniform1f(exposure, 0.8f);
        Gl.Uniform1i(lightCount, lights);
        if (lights > 0)
        {
            fixed (float* p = positions) Gl.Uniform4fv(lightPositions, lights, p);
            fixed (float* c = colours) Gl.Uniform4fv(lightColours, lights, c);
        }
    }

    public void SetDraw(Matrix4x4 world, Rgba colour)
    {
        Gl.UniformMatrix4fv(model, 1, 0, (float*)&world);
        // Normals follow the inverse transpose, so a box scaled flat still lights as a box.
        if (!Matrix4x4.Invert(world, out var inverse)) inverse = Matrix4x4.Identity;
        var normals = Matrix4x4.Transpose(inverse);
        Gl.UniformMatrix4fv(normalMatrix, 1, 0, (float*)&normals);
        var c = colour.ToVector4();
        Gl.Uniform4f(tint, c.X, c.Y, c.Z, c.W);
    }

    static void Set3(int location, Vector3 v) => Gl.Uniform3f(location, v.X, v.Y, v.Z);
}
