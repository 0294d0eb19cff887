namespace Quillmoss.State;

/// <summary>A class record and its member values, in the order of its layout's members.</summary>
public sealed class NrbfClassObject : NrbfObject
{
    public NrbfClassObject(int id, NrbfClassLayout layout)
        : base(id)
    {
        Layout = layout;
        Values = new NrbfValue[layout.Members.Length];
    }

    public NrbfClassLayout Layout { get; }

    public NrbfValue[] Values { get; }
}
