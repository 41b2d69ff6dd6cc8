namespace Quillvane.Engine.Physics;

/// <summary>
/// How a dynamic body is shown between physics steps, which do not fall on every frame: at its last step, blended
/// from the step before towards it (a step behind, always on the true path), or carried on from it by its velocity
/// (never behind, a touch past a sudden stop).
/// </summary>
public enum BodySmoothing { None, Interpolate, Extrapolate }
