namespace Quillmoss.Platform.Sound;

/// <summary>One voice that the recording device was asked to play.</summary>
public sealed record PlayRecord(string Clip, float Volume, bool Loop, int Frame, float MasterVolume);
