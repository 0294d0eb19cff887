/*
 * Holds text fixed at construction and hands its id to NrbfObject.
 */
namespace Quillmoss;

/// <summary>A string record.</summary>
public sealed class NrbfStringObject : NrbfObject
{
    public NrbfStringObject(int id, string value)
        : base(id) => Value = value;

    public string Value { get; }
}
