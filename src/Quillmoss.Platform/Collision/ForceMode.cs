namespace Quillmoss.Platform.Collision;

/// <summary>How a force changes a rigid body: as a force over the frame, or as an instant change of velocity.</summary>
public enum ForceMode
{
    Force = 0,
    Impulse = 1,
    VelocityChange = 2,
    Acceleration = 5,
}
