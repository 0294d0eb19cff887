using Raylib_cs;

namespace Quillmoss.Desktop;

/// <summary>The keyboard as the window sees it: Raylib's in the game, a stand-in in tests that press and let go.</summary>
public interface IKeyPort
{
    bool IsDown(KeyboardKey key);

    /// <summary>The next press queued since the last event poll, 0 when none is left; each is handed out once.</summary>
    int NextPressed();
}
