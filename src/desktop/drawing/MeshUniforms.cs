using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;

namespace Quillvane.PelloranGame.Desktop.Drawing;

/// <summary>Uniform locations of a mesh program, looked up once; frame values set once, lamps when they change.</summary>
sealed unsafe class MeshUniforms(ShaderProgram program)
{
    readonly int viewProjection = program.Location("uViewProjection");
    readonly int eye = program.Location("uEye");
    readonly int sunTowards = program.Location("uSunTowards");
    readonly int sunColour = program.Location("uSunColour");
    readonly int skyAmbient = program.Location("uSkyAmbient");
    readonly int groundAmbient = program.Location("uGroundAmbient");
    readonly int fogColour = program.Location("uFogColour");
    readonly int fogRange = program.Location("uFogRange");
    readonly int exposure = program.Location("uExposure");
    readonly int roofMin = program.Location("uRoofMin");
    readonly int roofMax = program.Location("uRoofMax");
    readonly int sunUnderRoof = program.Location("uSunUnderRoof");
    readonly int lightPositions = program.Location("uLightPositions");
    readonly int lightColours = program.Location("uLightColours");

    public void SetFrame(Matrix4x4 vp, Vector3 eyePosition, in SceneLighting light, in BoxBounds roofed)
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
        Gl.Uniform1f(exposure, light.Exposure);
        Set3(roofMin, roofed.Min);
        Set3(roofMax, roofed.Max);
        Gl.Uniform1f(sunUnderRoof, light.SunUnderRoof);
    }

    /// <summary>The mask of the frame's lamps last written, so the same lamps are not written again.</summary>
    public int LampMask { get; set; } = -1;

    /// <summary>Writes the lamps; as many as the program was made for.</summary>
    public void SetLamps(int count, float[] positions, float[] colours)
    {
        if (count == 0) return;
        fixed (float* p = positions) Gl.Uniform4fv(lightPositions, count, p);
        fixed (float* c = colours) Gl.Uniform4fv(lightColours, count, c);
    }

    static void Set3(int location, Vector3 v) => Gl.Uniform3f(location, v.X, v.Y, v.Z);
}
