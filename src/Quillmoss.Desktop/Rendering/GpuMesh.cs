using RL = Raylib_cs;

namespace Quillmoss.Desktop;

/// <summary>An uploaded mesh and whether its hidden faces may be culled.</summary>
public readonly record struct GpuMesh(RL.Mesh mesh, bool cullable);
