namespace Quillmoss.Tables;

/// <summary>The coin groups: a straight line, a zigzag across the lane and an arc into the next lane's edge.</summary>
public static class CoinGroupTable
{
    /// <summary>Metres between the coins of a group, along the road.</summary>
    public const float Spacing = 2.4f;

    public static readonly CoinGroupDefinition[] Groups =
    {
        new("CoinLine", 6, static i => 0f),
        new("CoinZigzag", 8, static i => (i & 1) == 0 ? -1.2f : 1.2f),
        new("CoinArc", 7, static i => 1.7f * MathF.Sin(MathF.PI * i / 6f)),
    };

    /// <summary>True when a coin group is called <paramref name="name"/>.</summary>
    public static bool Named(string name)
    {
        foreach (var group in Groups)
        {
            if (group.Name == name)
            {
                return true;
            }
        }

        return false;
    }
}
