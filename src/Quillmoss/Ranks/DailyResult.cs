namespace Quillmoss.Ranks;

/// <summary>One day's daily road: the day (yyyy-MM-dd) and the run's result in the medals' measure.</summary>
public sealed record DailyResult(string Day, int Result);
