namespace Quillmoss.State;

/// <summary>Sizes of the fixed-size primitive kinds; the variable-size ones (char, decimal) never occur in a save.</summary>
internal static class NrbfPrimitives
{
    /// <summary>Bytes per value of <paramref name="type"/>, or 0 for a kind the reader does not take.</summary>
    public static int SizeOf(NrbfPrimitiveType type) => type switch
    {
        NrbfPrimitiveType.Boolean or NrbfPrimitiveType.Byte or NrbfPrimitiveType.SByte => 1,
        NrbfPrimitiveType.Int16 or NrbfPrimitiveType.UInt16 => 2,
        NrbfPrimitiveType.Int32 or NrbfPrimitiveType.UInt32 or NrbfPrimitiveType.Single => 4,
        NrbfPrimitiveType.Int64 or NrbfPrimitiveType.UInt64 or NrbfPrimitiveType.Double => 8,
        NrbfPrimitiveType.TimeSpan or NrbfPrimitiveType.DateTime => 8,
        _ => 0,
    };
}
