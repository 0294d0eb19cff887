namespace Quillmoss.Tables;

/// <summary>A row of one of the game's tables that the game cannot run with; the message is one line naming it.</summary>
public sealed class TableError : Exception
{
    public TableError(string message)
        : base(message)
    {
    }
}
