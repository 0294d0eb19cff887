namespace Quillmoss.Preferences;

/// <summary>Where the run's camera sits behind the car.</summary>
public enum CameraView
{
    NearChase,
    FarChase,
    High,
}
