namespace Quillmoss.Desktop;

/// <summary>
/// How many meshes and textures have gone to the GPU, and how many label pictures were drawn into the atlas, since
/// the process started: the frame log reads them to tell a frame that stalled on GPU work of its own from one that
/// did not.
/// </summary>
public static class GpuUploads
{
    public static int Count { get; private set; }

    public static int LabelBakes { get; private set; }

    internal static void Add() => Count++;

    internal static void AddLabel() => LabelBakes++;
}
