namespace Quillmoss.Platform.Controls;

/// <summary>Where a frame's input comes from: the window's mouse, keyboard and gamepad, or a script.</summary>
public interface IInputDevice
{
    /// <summary>Reads this frame's input; called once at the start of every frame.</summary>
    InputState Poll(float unscaledDeltaTime);
}
