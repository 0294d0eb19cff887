namespace Quillmoss.Platform.Controls;

/// <summary>Passes another device's input through and writes down every step of it, with the screen it was on.</summary>
public sealed class RecordingInput : IInputDevice
{
    public RecordingInput(IInputDevice inner, InputRecording recording)
    {
        Inner = inner;
        Recording = recording;
    }

    public IInputDevice Inner { get; }

    public InputRecording Recording { get; }

    public InputState Poll(float realDelta)
    {
        var state = Inner.Poll(realDelta);
        Recording.Add(new RecordedStep
        {
            input = state,
            screenWidth = (ushort)Math.Clamp(Screen.Width, 0, ushort.MaxValue),
            screenHeight = (ushort)Math.Clamp(Screen.Height, 0, ushort.MaxValue),
        });
        return state;
    }
}
