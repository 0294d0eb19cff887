using System.Numerics;
using Quillmoss.Platform;
using Xunit;

namespace Quillmoss.Tests.Replay;

public sealed class RecordingFormatTests
{
    [Fact]
    public void Every_part_of_a_steps_input_comes_back_from_the_file_the_pads_buttons_too()
    {
        var recording = new InputRecording { seed = 9 };
        var pointer = new InputState { pointerHeld = true, pointerPosition = new Vector2(12.5f, 700f), acceleration = new Vector3(-0.75f, 0f, 0f) };
        var keys = new InputState();
        keys.SetKeyDown(Key.Enter);
        keys.SetKeyHeld(Key.Left);
        var pad = new InputState();
        pad.SetPadDown(PadButton.Start);
        pad.SetPadHeld(PadButton.Start);
        pad.SetPadHeld(PadButton.Down);
        InputState[] steps = { pointer, keys, pad, default };
        foreach (var input in steps)
        {
            recording.Add(new RecordedStep { input = input, screenWidth = 1280, screenHeight = 720 });
        }

        using var file = new MemoryStream();
        recording.Write(file);
        file.Position = 0;
        var back = InputRecording.Read(file);

        Assert.Equal(steps.Length, back.Count);
        for (var i = 0; i < steps.Length; i++)
        {
            Assert.Equal(steps[i], back[i].input);
            Assert.Equal((ushort)1280, back[i].screenWidth);
        }

        Assert.True(back[2].input.IsPadDown(PadButton.Start));
        Assert.True(back[2].input.IsPadHeld(PadButton.Down));
    }
}
