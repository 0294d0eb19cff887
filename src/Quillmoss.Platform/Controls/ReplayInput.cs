using System.Numerics;
using Quillmoss.Platform.Services;

namespace Quillmoss.Platform.Controls;

/// <summary>
/// Hands out a recording's input, one step per poll, then nothing held. Headless it puts the recorded screen size
/// back each step; in a window of another size it moves the pointer to the same place on the window instead.
/// Handing out the last step asks the application to quit, so the session ends on the step the recording did.
/// </summary>
public sealed class ReplayInput : IInputDevice
{
    private readonly InputRecording recording;
    private readonly bool setScreen;

    private readonly bool quitAtEnd;

    public ReplayInput(InputRecording recording, bool setScreen, bool quitAtEnd = true)
    {
        this.recording = recording;
        this.setScreen = setScreen;
        this.quitAtEnd = quitAtEnd;
    }

    /// <summary>Steps handed out so far.</summary>
    public int Played { get; private set; }

    public bool Finished => Played >= recording.Count;

    public InputState Poll(float realDelta)
    {
        if (Finished)
        {
            return default;
        }

        var step = recording[Played++];
        if (Finished && quitAtEnd)
        {
            AppControl.Quit();
        }

        var state = step.input;
        if (step.screenWidth == 0 || step.screenHeight == 0)
        {
            return state;
        }

        if (setScreen)
        {
            Screen.Width = step.screenWidth;
            Screen.Height = step.screenHeight;
        }
        else
        {
            state.pointerPosition *= new Vector2((float)Screen.Width / step.screenWidth, (float)Screen.Height / step.screenHeight);
        }

        return state;
    }
}
