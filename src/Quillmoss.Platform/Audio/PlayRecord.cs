namespace Quillmoss.Platform;

/// <summary>One voice that the recording device was asked to play.</summary>
public sealed record PlayRecord(string clip, float volume, bool loop, int frame, float masterVolume);
