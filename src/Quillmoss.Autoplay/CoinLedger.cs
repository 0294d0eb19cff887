using System.Globalization;
namespace Quillmoss.Autoplay;

/// <summary>
/// Every coin the bot saw move, by where it came from. Each term is worked out from its own evidence (the HUD, the
/// reward shown, a price table), never from the balance; at each event the balance's observed change must equal
/// the term's amount, and at the end the start plus the terms must equal the balance in memory and on disk.
/// </summary>
public sealed class CoinLedger
{
    public const string RunCoinsBanked = "run coins banked";
    public const string MissionRewards = "mission rewards";
    public const string FreeCoins = "free coins";
    public const string DailyPrizes = "daily prizes";
    public const string Cars = "cars";
    public const string Upgrades = "upgrades";
    public const string Boosters = "boosters";
    public const string Revives = "revives";

    /// <summary>The terms in the ledger's order: four that add coins, then four that spend them.</summary>
    public static readonly string[] Terms = { RunCoinsBanked, MissionRewards, FreeCoins, DailyPrizes, Cars, Upgrades, Boosters, Revives };

    /// <summary>Coins a watched free-coin video pays, and what the game's prices are known to be.</summary>
    public const int CoinsPerVideo = 100;
    public const int CoinsPerUpgradeLevel = 750;
    public const int CoinsPerRevive = 800;

    private readonly int[] totals = new int[Terms.Length];
    private readonly int[] counts = new int[Terms.Length];
    private int checkpoint;

    public int StartingBalance { get; private set; }

    public bool Started { get; private set; }

    /// <summary>Each event whose observed change differed from its term's amount, naming the term.</summary>
    public List<string> Mismatches { get; } = new();

    /// <summary>For tests of the ledger itself: this term is misreckoned by <see cref="SkewAmount"/> coins per event.</summary>
    public string? SkewTerm { get; set; }

    public int SkewAmount { get; set; }

    public void Start(int balance)
    {
        StartingBalance = balance;
        checkpoint = balance;
        Started = true;
    }

    public int Total(string term) => totals[IndexOf(term)];

    public int Count(string term) => counts[IndexOf(term)];

    /// <summary>The balance the terms add up to.</summary>
    public int Expected
    {
        get
        {
            var sum = StartingBalance;
            for (var i = 0; i < Terms.Length; i++)
            {
                sum += IsSpending(i) ? -totals[i] : totals[i];
            }

            return sum;
        }
    }

    /// <summary>
    /// Books <paramref name="amount"/> coins (always positive) to <paramref name="term"/> and checks that the balance
    /// moved by exactly that since the previous event.
    /// </summary>
    public void Record(string term, int amount, int observedBalance)
    {
        var index = IndexOf(term);
        if (term == SkewTerm)
        {
            amount += SkewAmount;
        }

        totals[index] += amount;
        counts[index]++;
        var expectedChange = IsSpending(index) ? -amount : amount;
        var observedChange = observedBalance - checkpoint;
        if (observedChange != expectedChange)
        {
            Mismatches.Add(term + ": expected the balance to move by " + Signed(expectedChange) + ", it moved by "
                + Signed(observedChange) + " (event " + counts[index].ToString(CultureInfo.InvariantCulture) + ")");
        }

        checkpoint = observedBalance;
    }

    /// <summary>The end of play: the terms against the balance in memory and the one read back from the save file.</summary>
    public List<string> Close(int memoryBalance, int? fileBalance)
    {
        var problems = new List<string>(Mismatches);
        var expected = Expected;
        if (memoryBalance != checkpoint)
        {
            problems.Add("unexplained: the balance moved by " + Signed(memoryBalance - checkpoint) + " after the last event");
        }

        if (memoryBalance != expected)
        {
            problems.Add("balance in memory " + memoryBalance.ToString(CultureInfo.InvariantCulture) + " differs from the ledger's "
                + expected.ToString(CultureInfo.InvariantCulture));
        }

        if (fileBalance == null)
        {
            problems.Add("save file: not readable");
        }
        else if (fileBalance != expected)
        {
            problems.Add("balance in the save file " + fileBalance.Value.ToString(CultureInfo.InvariantCulture)
                + " differs from the ledger's " + expected.ToString(CultureInfo.InvariantCulture));
        }

        return problems;
    }

    /// <summary>The coins of the save in the data folder, read by the game's own reader into a fresh record.</summary>
    public static int? SavedCoins(string dataDir)
    {
        try
        {
            var record = NrbfReader.Read(File.ReadAllBytes(dataDir + SaveFile.FileName));
            return record?.getCoins();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public string Summary(int memoryBalance, int? fileBalance)
    {
        var line = "ledger: start " + StartingBalance.ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < Terms.Length; i++)
        {
            line += (IsSpending(i) ? " - " : " + ") + Terms[i] + " " + totals[i].ToString(CultureInfo.InvariantCulture);
        }

        return line + " = " + Expected.ToString(CultureInfo.InvariantCulture) + "; in memory "
            + memoryBalance.ToString(CultureInfo.InvariantCulture) + ", in the save file "
            + (fileBalance?.ToString(CultureInfo.InvariantCulture) ?? "unreadable");
    }

    private static bool IsSpending(int index) => index >= 4;

    private static int IndexOf(string term)
    {
        var index = Array.IndexOf(Terms, term);
        return index >= 0 ? index : throw new ArgumentException("No ledger term named '" + term + "'.", nameof(term));
    }

    private static string Signed(int n) => (n >= 0 ? "+" : "") + n.ToString(CultureInfo.InvariantCulture);
}
