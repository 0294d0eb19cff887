using Microsoft.Win32.SafeHandles;
using Quillmoss.Platform.Services;

namespace Quillmoss.State;

/// <summary>Opens the save for reading; tests swap it to refuse the open as a file without read permission would.</summary>
internal delegate FileKind SaveOpener(string path, out SafeFileHandle? handle);
