using Quillmoss.Desktop;
using Quillmoss.Platform.Controls;
using Raylib_cs;
using Xunit;

namespace Quillmoss.Tests.Desktop;

/// <summary>
/// The keyboard's edges as the window reads them. The window may look twice without an event poll between (the
/// frame that skips a replay looks, then hands the window back to the game, which looks again before anything is
/// presented): one press must still go down once.
/// </summary>
public sealed class KeyReaderTests
{
    /// <summary>A keyboard with keys held and a queue of presses, handed out once each, as Raylib's is.</summary>
    private sealed class FakeKeys : IKeyPort
    {
        public readonly HashSet<KeyboardKey> held = new();
        public readonly Queue<int> queued = new();

        public bool IsDown(KeyboardKey key) => held.Contains(key);

        public int NextPressed() => queued.Count > 0 ? queued.Dequeue() : 0;

        public void Press(KeyboardKey key)
        {
            held.Add(key);
            queued.Enqueue((int)key);
        }
    }

    private static InputState Look(KeyReader reader)
    {
        var state = new InputState();
        reader.Read(ref state);
        return state;
    }

    [Fact]
    public void An_esc_read_by_the_replay_skip_is_not_read_again_by_the_results_and_a_later_esc_is()
    {
        var keys = new FakeKeys();
        var reader = new KeyReader(keys);
        Assert.False(Look(reader).IsKeyDown(Key.Escape));

        keys.Press(KeyboardKey.Escape);
        Assert.True(Look(reader).IsKeyDown(Key.Escape)); // the skip's look

        // The game's look in the same frame, nothing polled since, and the frames after it with Esc still held.
        for (var i = 0; i < 5; i++)
        {
            var again = Look(reader);
            Assert.False(again.IsKeyDown(Key.Escape));
            Assert.True(again.IsKeyHeld(Key.Escape));
        }

        keys.held.Remove(KeyboardKey.Escape);
        Assert.False(Look(reader).IsKeyHeld(Key.Escape));
        keys.Press(KeyboardKey.Escape);
        Assert.True(Look(reader).IsKeyDown(Key.Escape));
    }

    /// <summary>Enter held at the first look, held at the second, a press queued between them; goes down?</summary>
    public static TheoryData<bool, bool, bool, bool> Presses => new()
    {
        { false, false, true, true }, // a tap shorter than a frame
        { true, true, true, true }, // let go and pressed again between two looks
        { true, true, false, false }, // held from before, nothing new
        { false, true, false, true }, // held now, its queue entry lost
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_between_two_looks_goes_down_once(bool heldBefore, bool heldAfter, bool queued, bool down)
    {
        var keys = new FakeKeys();
        var reader = new KeyReader(keys);
        if (heldBefore)
        {
            keys.held.Add(KeyboardKey.Enter);
        }

        Look(reader);
        keys.held.Remove(KeyboardKey.Enter);
        if (heldAfter)
        {
            keys.held.Add(KeyboardKey.Enter);
        }

        if (queued)
        {
            keys.queued.Enqueue((int)KeyboardKey.Enter);
        }

        Assert.Equal(down, Look(reader).IsKeyDown(Key.Enter));
        Assert.False(Look(reader).IsKeyDown(Key.Enter));
    }

    [Fact]
    public void Either_alt_holds_alt_and_a_key_without_a_name_is_passed_on()
    {
        var keys = new FakeKeys();
        var reader = new KeyReader(keys);
        keys.held.Add(KeyboardKey.RightAlt);
        keys.queued.Enqueue(9999); // no key of Raylib's
        var state = Look(reader);
        Assert.True(state.IsKeyHeld(Key.Alt));
        Assert.Equal(9999, state.unnamedKeyDown);
    }
}
