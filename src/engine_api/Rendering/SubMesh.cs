namespace Buildtown.Engine.Rendering;

/// <summary>A run of a mesh's indices drawn with one material: the <paramref name="IndexStart"/>th index and the
/// <paramref name="IndexCount"/> after it (a multiple of three).</summary>
public readonly record struct SubMesh(int IndexStart, int IndexCount);
