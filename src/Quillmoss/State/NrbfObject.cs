namespace Quillmoss.State;

/// <summary>A record of the stream that has an object id: a class, a string or an array.</summary>
public abstract class NrbfObject
{
    protected NrbfObject(int id) => Id = id;

    public int Id { get; }
}
