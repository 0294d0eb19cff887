namespace Quillmoss.State;

/// <summary>
/// One member of a class record as the stream declares it: name, binary type and additional info
/// (a primitive kind, or a class name and the id of its library).
/// </summary>
public readonly record struct NrbfMember(
    string Name, NrbfBinaryType BinaryType, NrbfPrimitiveType Primitive, string? ClassName, int ClassLibraryId)
{
    public static NrbfMember Of(string name, NrbfPrimitiveType primitive) =>
        new(name, NrbfBinaryType.Primitive, primitive, null, 0);

    public static NrbfMember ArrayOf(string name, NrbfPrimitiveType primitive) =>
        new(name, NrbfBinaryType.PrimitiveArray, primitive, null, 0);

    /// <summary>Same name, binary type and additional info; library ids are compared by name elsewhere.</summary>
    public bool SameShape(in NrbfMember other) =>
        BinaryType == other.BinaryType
        && Primitive == other.Primitive
        && string.Equals(ClassName, other.ClassName, StringComparison.Ordinal);
}
