namespace Quillmoss.Tables;

/// <summary>One coin group: its name, how many coins, and each coin's place across the lane by its number.</summary>
public sealed record CoinGroupDefinition(string Name, int Count, Func<int, float> Across);
