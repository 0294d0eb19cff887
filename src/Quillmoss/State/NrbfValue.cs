namespace Quillmoss.State;

/// <summary>A member or element value: null, a primitive held as raw bits, or a reference to an object by id.</summary>
public readonly record struct NrbfValue(NrbfValueKind Kind, long Bits, int Id)
{
    public static readonly NrbfValue Null = new(NrbfValueKind.Null, 0, 0);

    public static NrbfValue Primitive(long bits) => new(NrbfValueKind.Primitive, bits, 0);

    public static NrbfValue Reference(int id) => new(NrbfValueKind.Reference, 0, id);
}
