namespace Quillmoss;

/// <summary>One run in the records: whole metres, coins of the run, the car's name and the day it was driven (yyyy-MM-dd).</summary>
public sealed record RecordEntry(int distance, int coins, string car, string date);
