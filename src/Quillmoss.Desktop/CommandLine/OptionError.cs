namespace Quillmoss.Desktop;

/// <summary>A flag or value the command line cannot take; its message is the one line printed before exiting with 2.</summary>
public sealed class OptionError : Exception
{
    public OptionError(string message)
        : base(message)
    {
    }
}
