using System.Numerics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;

namespace Quillvane.PelloranGame.Core.Utils;

/// <summary>Extension helpers on vectors, tints and texts.</summary>
public static partial class MyExtensions
{
    /// <summary>
    /// Each component rounded to <paramref name="precision"/> decimal places, ties to the even digit, through a decimal
    /// so that what is written as 0.12345 rounds as written rather than as its binary neighbour.
    /// </summary>
    public static Vector3 RoundToPlaces(this Vector3 value, int precision) =>
        new(Round(value.X, precision), Round(value.Y, precision), Round(value.Z, precision));

    // Values a decimal cannot hold (infinities, NaN, beyond 7.9e28) have no decimal places to round.
    static float Round(float v, int precision) =>
        float.IsFinite(v) && MathF.Abs(v) < 7.9e27f
            ? (float)Math.Round((decimal)v, Math.Clamp(precision, 0, 28), MidpointRounding.ToEven)
            : v;

    public static Vector3 AlignWithHeight(this Vector3 point, Vector3 heightOf) => point with { Y = heightOf.Y };
    public static Vector3 AlignWithHeight(this Vector3 point, Transform heightOf) => point with { Y = heightOf.Position.Y };
    public static Vector3 AlignWithHeight(this Transform point, Transform heightOf) => point.Position with { Y = heightOf.Position.Y };
    public static Vector3 AlignWithHeight(this Transform point, Vector3 heightOf) => point.Position with { Y = heightOf.Y };

    /// <summary>Distance in the horizontal plane, height ignored.</summary>
    public static float FlatDistance(this Vector3 one, Vector3 two)
    {
        float dx = one.X - two.X, dz = one.Z - two.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>The renderer's tint with its alpha clamped; returned, not applied.</summary>
    public static Rgba ClampAlpha(this MeshRenderer renderer, float value, float min, float max) =>
        renderer.Tint.WithAlpha(Math.Clamp(value, min, max));

    public static bool StringHasValue(this string? text) => !string.IsNullOrEmpty(text);
}
