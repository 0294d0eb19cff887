namespace Quillmoss.Ranks;

/// <summary>
/// One run in the records: its score, whole metres, coins of the run, the car's name, the day it was driven
/// (yyyy-MM-dd) and its top speed in km/h. A run kept before scores were kept has a score and top speed of 0.
/// </summary>
#pragma warning disable IDE1006 // the game's design gives this name
public sealed record RecordEntry(int distance, int coins, string car, string Date, int score = 0, int topKmh = 0);
#pragma warning restore IDE1006
