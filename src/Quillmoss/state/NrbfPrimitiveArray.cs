namespace Quillmoss;

/// <summary>A one-dimensional array of primitives; the save file only keeps booleans and 32-bit integers.</summary>
public sealed class NrbfPrimitiveArray : NrbfObject
{
    public NrbfPrimitiveArray(int id, NrbfPrimitiveType elementType, bool[]? booleans, int[]? integers)
        : base(id)
    {
        ElementType = elementType;
        Booleans = booleans;
        Integers = integers;
    }

    public NrbfPrimitiveType ElementType { get; }

    public bool[]? Booleans { get; }

    public int[]? Integers { get; }
}
