using System.Numerics;

namespace Quillmoss.Preferences;

/// <summary>One camera view of the run: where the camera sits, the point it looks at, and its field of view in degrees.</summary>
public sealed record CameraPlace(CameraView View, Vector3 Position, Vector3 Target, float FieldOfView);
