namespace Quillmoss.Preferences;

/// <summary>
/// What one graphics quality draws: multisampling (taken when the window opens), shadows, the share of particles
/// drawn, and how far the road is drawn before the fog closes it (a fraction of each world's own distance).
/// </summary>
public sealed record GraphicsLevel(QualityChoice Quality, bool Msaa, bool Shadows, float ParticleShare, float DrawDistance);
