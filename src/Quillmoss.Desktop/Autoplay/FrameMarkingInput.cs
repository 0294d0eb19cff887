using Quillmoss.Platform;

namespace Quillmoss.Desktop;

/// <summary>The host's own input device, passed through, marking the frame log each time a frame begins.</summary>
public sealed class FrameMarkingInput : IInputDevice
{
    private readonly IInputDevice inner;
    private readonly FrameLog log;

    public FrameMarkingInput(IInputDevice inner, FrameLog log)
    {
        this.inner = inner;
        this.log = log;
    }

    public InputState Poll(float unscaledDeltaTime)
    {
        log.Mark();
        return inner.Poll(unscaledDeltaTime);
    }
}
