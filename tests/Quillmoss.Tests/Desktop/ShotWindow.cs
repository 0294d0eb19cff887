using Quillmoss.Desktop;
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Services;
using Raylib_cs;

namespace Quillmoss.Tests.Desktop;

/// <summary>
/// The window a picture test draws into, and the folder it saves to (named by the test's <see cref="ShotFactAttribute"/>
/// variable); disposing closes the window.
/// </summary>
public sealed class ShotWindow : IDisposable
{
    private ShotWindow(string folder) => Folder = folder;

    public string Folder { get; }

    public static ShotWindow Open(string folderVariable, string title, ConfigFlags flags = 0)
    {
        var folder = Environment.GetEnvironmentVariable(folderVariable)!;
        Directory.CreateDirectory(folder);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (flags != 0)
        {
            Raylib.SetConfigFlags(flags);
        }

        Raylib.InitWindow(1280, 720, title);
        return new ShotWindow(folder);
    }

    /// <summary>
    /// The host's scene as the window's renderer draws it: two frames are drawn (drawing in software is slow, so only
    /// these; the first uploads the meshes) and the last is read back.
    /// </summary>
    public static RgbImage Picture(HeadlessHost host)
    {
        using var renderer = new FrameRenderer();
        RgbImage? shot = null;
        host.Draw = () =>
        {
            Raylib.BeginDrawing();
            renderer.Draw();
            shot = WindowCapture.Read().ToRgb();
            Raylib.EndDrawing();
        };
        host.Run(2);
        host.Draw = null;
        return shot!;
    }

    public void Dispose() => Raylib.CloseWindow();
}
