using RL = Raylib_cs;

namespace Quillmoss.Desktop;

/// <summary>An uploaded mesh and whether its hidden faces may be culled.</summary>
#pragma warning disable IDE1006 // the game's design gives this name
public readonly record struct GpuMesh(RL.Mesh mesh, bool Cullable);
#pragma warning restore IDE1006
