namespace NitroDrift.Engine;

/// <summary>One key of an <see cref="AnimationCurve"/>: a value at a time with the slopes either side.
/// An infinite tangent holds the left key's value until the next key (a step).</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
