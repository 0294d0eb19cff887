using System.Runtime.InteropServices;

namespace Quillmoss.Desktop;

/// <summary>The name of the OpenGL renderer the window opened on, asked of the system's GL library; empty if it cannot say.</summary>
public static partial class GlInfo
{
    private const uint GlRenderer = 0x1F01;

    public static string Renderer()
    {
        try
        {
            var text = OperatingSystem.IsWindows() ? Windows(GlRenderer)
                : OperatingSystem.IsMacOS() ? Mac(GlRenderer)
                : Linux(GlRenderer);
            return Marshal.PtrToStringUTF8(text) ?? "";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return "";
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial IntPtr Linux(uint name);

    [LibraryImport("opengl32.dll", EntryPoint = "glGetString")]
    private static partial IntPtr Windows(uint name);

    [LibraryImport("/System/Library/Frameworks/OpenGL.framework/OpenGL", EntryPoint = "glGetString")]
    private static partial IntPtr Mac(uint name);
}
