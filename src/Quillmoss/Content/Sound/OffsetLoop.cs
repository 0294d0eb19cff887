namespace Quillmoss.Content.Sound;

/// <summary>A view of a <see cref="LoopBuffer"/> that starts further in: a section of a longer piece writes from its own zero.</summary>
internal readonly struct OffsetLoop
{
    private readonly LoopBuffer loop;
    private readonly int offset;

    public OffsetLoop(LoopBuffer loop, int offset)
    {
        this.loop = loop;
        this.offset = offset;
    }

    public void Add(int position, float value) => loop.Add(offset + position, value);
}
