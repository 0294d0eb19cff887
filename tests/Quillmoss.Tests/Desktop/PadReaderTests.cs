/*
 * Feeds a PadReader from four fake slots and checks the held and down bits it adds to an
 * InputState, plus its StickX. Each Read stands for one frame, and a button counts as down only in
 * the frame where it starts being held. The reader remembers the frame before, so a test must keep
 * one reader throughout and the order of its reads matters.
 */
using Quillmoss.Desktop;
using Quillmoss.Platform.Controls;
using Raylib_cs;
using Xunit;

namespace Quillmoss.Tests.Desktop;

public sealed class PadReaderTests
{
    /// <summary>Four slots a test plugs pads into and pulls them out of, with buttons held and sticks pushed.</summary>
    private sealed class FakePads : IPadPort
    {
        public readonly bool[] plugged = new bool[4];
        public readonly HashSet<(int, GamepadButton)> down = new();
        public readonly Dictionary<(int, GamepadAxis), float> axes = new();

        public bool IsPlugged(int slot) => plugged[slot];

        /// <summary>
        /// An unplugged slot reports nothing even while its entries stay in the set, so a test can
        /// pull a pad and plug it back with the button still pressed.
        /// </summary>
        public bool IsDown(int slot, GamepadButton button) => plugged[slot] && down.Contains((slot, button));

        public float Axis(int slot, GamepadAxis axis) => plugged[slot] && axes.TryGetValue((slot, axis), out var v) ? v : 0f;
    }

    private static InputState Read(PadReader reader)
    {
        var state = new InputState();
        state.SetKeyDown(Key.Enter); // the keys read beside the pad keep their bits
        reader.Read(ref state);
        Assert.True(state.IsKeyDown(Key.Enter));
        return state;
    }

    [Fact]
    public void A_pad_plugged_in_mid_game_is_read_on_the_next_frame_and_pulling_it_out_leaves_nothing_held()
    {
        var pads = new FakePads();
        var reader = new PadReader(pads);
        Assert.Equal(0u, Read(reader).padHeld);

        pads.plugged[2] = true;
        pads.down.Add((2, GamepadButton.RightFaceDown));
        var first = Read(reader);
        Assert.True(first.IsPadDown(PadButton.Confirm));
        Assert.True(first.IsPadHeld(PadButton.Confirm));

        // Nothing changed since the last read, so the press is over and only the hold remains.
        var second = Read(reader);
        Assert.False(second.IsPadDown(PadButton.Confirm));
        Assert.True(second.IsPadHeld(PadButton.Confirm));

        pads.plugged[2] = false;
        var pulled = Read(reader);
        Assert.Equal(0u, pulled.padHeld);
        Assert.Equal(0u, pulled.padDown);
        Assert.Equal(0f, reader.StickX);

        // Plugged back in with the button still held: a fresh press, not a stuck one.
        pads.plugged[2] = true;
        Assert.True(Read(reader).IsPadDown(PadButton.Confirm));
    }

    [Fact]
    public void When_the_pad_in_use_is_pulled_out_the_next_one_plugged_in_takes_over()
    {
        var pads = new FakePads();
        var reader = new PadReader(pads);
        pads.plugged[0] = true;
        pads.plugged[1] = true;
        pads.down.Add((1, GamepadButton.MiddleRight));
        pads.axes[(0, GamepadAxis.LeftX)] = -0.8f;
        pads.axes[(1, GamepadAxis.LeftX)] = 0.9f;

        // Slot 0 is in use, so the Start button held on slot 1 is not seen and the stick value is
        // slot 0's.
        var both = Read(reader);
        Assert.False(both.IsPadHeld(PadButton.Start));
        Assert.Equal(-0.8f, reader.StickX);

        // Slot 1 takes over on the very next read. Its Start was held all along but not in the
        // reader's last frame, so it arrives as a new press.
        pads.plugged[0] = false;
        var second = Read(reader);
        Assert.True(second.IsPadDown(PadButton.Start));
        Assert.Equal(0.9f, reader.StickX);
    }

    [Theory]
    [InlineData(GamepadAxis.LeftX, 1f, PadButton.Right)]
    [InlineData(GamepadAxis.LeftX, -1f, PadButton.Left)]
    [InlineData(GamepadAxis.LeftY, 1f, PadButton.Down)]
    [InlineData(GamepadAxis.LeftY, -1f, PadButton.Up)]
    public void The_stick_moves_like_the_cross_with_a_gap_between_press_and_release(GamepadAxis axis, float sign, PadButton button)
    {
        var pads = new FakePads();
        var reader = new PadReader(pads);
        pads.plugged[0] = true;

        // From rest 0.5 does nothing and 0.7 presses; back at 0.5 the hold stays, 0.3 lets go, and
        // 0.7 presses anew. The same 0.5 gives two answers because pressing takes a stronger push
        // than holding, which keeps a stick hovering near one limit from pressing again and again.
        float[] pushes = { 0.5f, 0.7f, 0.5f, 0.3f, 0.7f };
        bool[] held = { false, true, true, false, true };
        bool[] down = { false, true, false, false, true };
        for (var i = 0; i < pushes.Length; i++)
        {
            pads.axes[(0, axis)] = sign * pushes[i];
            var state = Read(reader);
            Assert.Equal(held[i], state.IsPadHeld(button));
            Assert.Equal(down[i], state.IsPadDown(button));
        }
    }
}
