namespace NitroDrift.Engine;

/// <summary>A coarser mesh a renderer draws instead of its own from <see cref="From"/> metres on.</summary>
public readonly record struct DetailLevel(float From, Mesh Mesh);
