using System.Runtime.CompilerServices;

// The save tests make a write fail midway through an internal seam of the save file.
[assembly: InternalsVisibleTo("Quillmoss.Tests")]
