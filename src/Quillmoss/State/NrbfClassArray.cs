namespace Quillmoss.State;

/// <summary>A one-dimensional array whose elements are class records (or references to them) of one named class.</summary>
public sealed class NrbfClassArray : NrbfObject
{
    public NrbfClassArray(int id, string elementClass, int elementLibraryId, NrbfValue[] elements)
        : base(id)
    {
        ElementClass = elementClass;
        ElementLibraryId = elementLibraryId;
        Elements = elements;
    }

    public string ElementClass { get; }

    public int ElementLibraryId { get; }

    public NrbfValue[] Elements { get; }
}
