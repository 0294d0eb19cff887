namespace Quillmoss.Tables;

/// <summary>The daily calendar's prizes, one row a day in coins; after the last day the calendar starts again.</summary>
public static class DailyPrizeTable
{
    /// <summary>Coins for days 1 to 7 of the week.</summary>
    public static readonly int[] Prizes = { 100, 150, 200, 300, 400, 500, 1000 };
}
