namespace Quillmoss.Ranks;

/// <summary>One run in the records: whole metres, coins of the run, the car's name and the day it was driven (yyyy-MM-dd).</summary>
#pragma warning disable IDE1006 // the game's design gives this name
public sealed record RecordEntry(int distance, int coins, string car, string Date);
#pragma warning restore IDE1006
