using Microsoft.Win32.SafeHandles;

namespace Quillmoss.State;

/// <summary>Writes a save's bytes into the open file beside the save; tests swap it to make a write fail midway.</summary>
internal delegate void SaveChunkWriter(SafeFileHandle file, ReadOnlySpan<byte> bytes);
