namespace Quillmoss.Platform.Controls;

/// <summary>One step's input as the engine got it, with the screen size the pointer's pixels are measured on.</summary>
public struct RecordedStep
{
    public InputState input;
    public ushort screenWidth;
    public ushort screenHeight;
}
