namespace Quillmoss.State;

/// <summary>What a value slot of a class or array record holds.</summary>
public enum NrbfValueKind : byte
{
    Null,
    Primitive,
    Reference,
}
