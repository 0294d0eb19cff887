namespace Quillmoss.Desktop;

/// <summary>
/// How many meshes and textures have gone to the GPU since the process started: the frame log
/// reads it to tell a frame that stalled on an upload from one that did not.
/// </summary>
public static class GpuUploads
{
    public static int Count { get; private set; }

    internal static void Add() => Count++;
}
