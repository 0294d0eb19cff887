/*
 * Writes a recording of two steps to a memory stream, reads it back with the list of file names a
 * recording may hold, and compares the second step with the input that went in. The theory runs
 * with the away flag off and on, while the keys, pads, pointer, tilt and screen width stay the
 * same in both rows.
 */
using System.Numerics;
using Quillmoss.Platform.Controls;
using Xunit;
using Quillmoss.Replay;

namespace Quillmoss.Tests.Replay;

/// <summary>Every part of a step's input comes back from the file, so a replay sees what the session saw.</summary>
public sealed class RecordingFormatTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_step_comes_back_from_the_file_as_it_was_recorded_pads_and_window_away_included(bool away)
    {
        var input = new InputState { pointerHeld = true, pointerPosition = new Vector2(12f, 34f), acceleration = new Vector3(-0.5f, 0f, 0f), away = away };
        input.SetKeyDown(Key.P);
        input.SetKeyHeld(Key.Left);
        input.SetKeyHeld(Key.VolumeDown);
        input.SetKeyDown(Key.LeftShift);
        input.SetPadDown(PadButton.Confirm);
        input.SetPadHeld(PadButton.Left);
        var recording = new InputRecording { seed = 7, startedAt = new DateTime(2026, 3, 1, 9, 30, 0) };
        // A blank step goes first, so the second has a predecessor unlike it, and the first must
        // still read as not away when the second is.
        recording.Add(new RecordedStep { input = default, screenWidth = 800, screenHeight = 480 });
        recording.Add(new RecordedStep { input = input, screenWidth = 1280, screenHeight = 720 });

        using var file = new MemoryStream();
        recording.Write(file);
        // Writing leaves the position at the end, so without this Read would find no bytes.
        file.Position = 0;
        var read = InputRecording.Read(file, RecordedFiles.Names);

        Assert.Equal(2, read.Count);
        Assert.False(read[0].input.away);
        var step = read[1];
        Assert.Equal(away, step.input.away);
        Assert.True(step.input.pointerHeld);
        Assert.Equal(input.pointerPosition, step.input.pointerPosition);
        Assert.Equal(input.acceleration, step.input.acceleration);
        Assert.True(step.input.IsKeyDown(Key.P));
        Assert.True(step.input.IsKeyHeld(Key.Left));
        Assert.True(step.input.IsKeyHeld(Key.VolumeDown));
        Assert.True(step.input.IsKeyDown(Key.LeftShift));
        // LeftShift was only set as down, so this fails if the down and held keys get mixed up.
        Assert.False(step.input.IsKeyHeld(Key.LeftShift));
        Assert.True(step.input.IsPadDown(PadButton.Confirm));
        Assert.True(step.input.IsPadHeld(PadButton.Left));
        Assert.Equal((ushort)1280, step.screenWidth);
    }
}
