using Quillvane.Engine.Rendering;

namespace Quillvane.Engine.Text;

/// <summary>A rectangle of an atlas page: the texture, its UV corners (top left, bottom right) and its size in pixels.</summary>
public readonly record struct AtlasRegion(Texture Texture, float U0, float V0, float U1, float V1, int Width, int Height);
