namespace Quillmoss;

/// <summary>The prize of one calendar day: a number of coins.</summary>
public sealed record DailyPrize(int day, int amount);
