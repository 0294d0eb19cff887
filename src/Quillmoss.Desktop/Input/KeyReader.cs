using Quillmoss.Platform.Controls;
using Raylib_cs;

namespace Quillmoss.Desktop;

/// <summary>
/// The keyboard side of the window's input: which keys are held, and which went down since the last look.
/// A key goes down when it is held now and was not at the last look, or when a press waits in the queue. The
/// edge is not Raylib's own (IsKeyPressed): that compares the last two event polls, so a second look without a
/// poll between (the frame that skips a replay hands the window back to the game before it presents) saw the
/// skip's Esc go down again, and the results went back to the menu.
/// </summary>
public sealed class KeyReader
{
    private readonly IKeyPort port;
    private UInt128 held;

    public KeyReader(IKeyPort port)
    {
        this.port = port;
    }

    public void Read(ref InputState state)
    {
        var wasHeld = held;
        var now = UInt128.Zero;
        for (var k = 1; k < (int)Key.Count; k++)
        {
            var key = RaylibInputDevice.RaylibKeyOf((Key)k);
            if (key != KeyboardKey.Null && port.IsDown(key))
            {
                now |= InputState.Bit((Key)k);
            }
        }

        // Either Alt key makes Alt+Enter.
        if (port.IsDown(KeyboardKey.RightAlt))
        {
            now |= InputState.Bit(Key.Alt);
        }

        held = now;
        state.keysHeld |= now;
        state.keysDown |= now & ~wasHeld;
        TakeQuickTaps(ref state);
    }

    /// <summary>
    /// A tap shorter than a frame (a quick press on a slow software-rendered frame) goes down and up between two
    /// looks, so the held keys never show it; Raylib also queues each press as it comes in, and the queue still
    /// holds it (and hands it out once).
    /// </summary>
    private void TakeQuickTaps(ref InputState state)
    {
        for (var pressed = port.NextPressed(); pressed != 0; pressed = port.NextPressed())
        {
            var key = RaylibInputDevice.KeyOf(pressed);
            if (key != Key.None)
            {
                state.SetKeyDown(key);
            }
            else
            {
                state.unnamedKeyDown = pressed;
            }
        }
    }
}
