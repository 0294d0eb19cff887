namespace Quillmoss.Desktop;

/// <summary>A frame's Raylib calls in order, as <see cref="Submit"/> made them: what the render benchmark replays bare.</summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> commands = new(1024);

    public int Count => commands.Count;

    public DrawCommand this[int index] => commands[index];

    public void Add(in DrawCommand command) => commands.Add(command);

    public void Clear() => commands.Clear();

    /// <summary>How many calls of <paramref name="op"/> the frame made.</summary>
    public int CountOf(DrawOp op)
    {
        var n = 0;
        for (var i = 0; i < commands.Count; i++)
        {
            n += commands[i].op == op ? 1 : 0;
        }

        return n;
    }
}
