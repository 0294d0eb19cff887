using Raylib_cs;

namespace Quillmoss.Desktop;

/// <summary>The window's keyboard, read from Raylib.</summary>
public sealed class RaylibKeyPort : IKeyPort
{
    public bool IsDown(KeyboardKey key) => Raylib.IsKeyDown(key);

    public int NextPressed() => Raylib.GetKeyPressed();
}
