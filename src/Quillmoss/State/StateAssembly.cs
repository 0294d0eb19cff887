using System.Runtime.CompilerServices;

// The save tests make a write fail midway through an internal seam of the save file; the autoplay's save journal
// (the kill test's witness) watches each write through the same seam.
[assembly: InternalsVisibleTo("Quillmoss.Tests")]
[assembly: InternalsVisibleTo("Quillmoss.Autoplay")]
