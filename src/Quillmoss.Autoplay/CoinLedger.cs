using System.Globalization;
using Quillmoss.Platform.Services;
using Quillmoss.State;

namespace Quillmoss.Autoplay;

/// <summary>
/// Every coin the bot saw move, by where it came from. Each term is worked out from its own evidence (the HUD, the
/// reward shown, the game's own price tables), never from the balance; at each event the balance's observed change
/// must equal the term's amount, and at the end the start plus the terms must equal the balance in memory and on disk.
/// Listening to the <see cref="Wallet"/>, each event must also be what the wallet moved since the last one, under the
/// term's reason, so a coin changed outside the wallet or booked under another reason is named.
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
    public const string ScoreCoinsBanked = "score coins banked";
    public const string Paints = "paints";
    public const string MedalPrizes = "medal prizes";

    /// <summary>The terms in the ledger's order, each with the wallet's reason for it.</summary>
    private static readonly (string term, CoinReason reason)[] Rows =
    {
        (RunCoinsBanked, CoinReason.runCoins), (MissionRewards, CoinReason.missionReward), (FreeCoins, CoinReason.freeCoins),
        (DailyPrizes, CoinReason.dailyPrize), (Cars, CoinReason.car), (Upgrades, CoinReason.upgrade), (Boosters, CoinReason.booster),
        (Revives, CoinReason.revive), (ScoreCoinsBanked, CoinReason.scoreCoins), (Paints, CoinReason.paint), (MedalPrizes, CoinReason.medalPrize),
    };

    public static readonly string[] Terms = TermNames();

    private readonly int[] totals = new int[Terms.Length];
    private readonly int[] counts = new int[Terms.Length];
    private readonly int[] heard = new int[Terms.Length];
    private int checkpoint;
    private bool listening;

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

    /// <summary>From now until <see cref="Close"/>, each event is checked against what the wallet moved.</summary>
    public void ListenToWallet()
    {
        if (!listening)
        {
            Wallet.Moved += Heard;
            listening = true;
        }
    }

    public static bool IsSpendingTerm(string term) => IsSpending(IndexOf(term));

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
    public void Record(string term, int amount, int observedBalance) => Record(term, amount, null, 0, observedBalance);

    /// <summary>
    /// Two terms that move in one event (the results bank the road's coins and the score's together): the balance must
    /// have moved by both, and the wallet under each reason by its own.
    /// </summary>
    public void Record(string term, int amount, string? second, int secondAmount, int observedBalance)
    {
        var index = IndexOf(term);
        amount = Skewed(term, amount);
        var other = second != null ? IndexOf(second) : -1;
        secondAmount = second != null ? Skewed(second, secondAmount) : 0;
        totals[index] += amount;
        counts[index]++;
        var expectedChange = IsSpending(index) ? -amount : amount;
        if (other >= 0)
        {
            totals[other] += secondAmount;
            counts[other]++;
            expectedChange += IsSpending(other) ? -secondAmount : secondAmount;
        }

        var observedChange = observedBalance - checkpoint;
        if (observedChange != expectedChange)
        {
            Mismatches.Add(term + (second != null ? " and " + second : "") + ": expected the balance to move by " + Signed(expectedChange)
                + ", it moved by " + Signed(observedChange) + " (event " + counts[index].ToString(CultureInfo.InvariantCulture) + ")");
        }

        checkpoint = observedBalance;
        if (listening)
        {
            CheckWallet(index, amount, other, secondAmount);
        }
    }

    private int Skewed(string term, int amount) => term == SkewTerm ? amount + SkewAmount : amount;

    private void Heard(CoinReason reason, int change, int balance) => heard[IndexOf(reason)] += Math.Abs(change);

    // Named by the event's term: what the wallet moved under each reason since the last event, against this one.
    private void CheckWallet(int index, int amount, int other, int otherAmount)
    {
        for (var i = 0; i < heard.Length; i++)
        {
            var booked = i == index ? amount : i == other ? otherAmount : 0;
            if (heard[i] != booked)
            {
                // Of an event with two terms, the one the wallet disagrees with is named.
                var named = i == other ? other : index;
                Mismatches.Add(Terms[named] + ": the wallet moved " + heard[i].ToString(CultureInfo.InvariantCulture) + " coins for "
                    + Terms[i] + " where the ledger booked " + booked.ToString(CultureInfo.InvariantCulture)
                    + " (event " + counts[named].ToString(CultureInfo.InvariantCulture) + ")");
            }

            heard[i] = 0;
        }
    }

    /// <summary>The end of play: the terms against the balance in memory and the one read back from the save file.</summary>
    public List<string> Close(int memoryBalance, int? fileBalance)
    {
        var problems = new List<string>(Mismatches);
        StopListening(problems);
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

    private void StopListening(List<string> problems)
    {
        if (!listening)
        {
            return;
        }

        Wallet.Moved -= Heard;
        listening = false;
        for (var i = 0; i < heard.Length; i++)
        {
            if (heard[i] != 0)
            {
                problems.Add("unexplained: the wallet moved " + heard[i].ToString(CultureInfo.InvariantCulture) + " coins for " + Terms[i]
                    + " after the last event");
            }
        }
    }

    /// <summary>The coins of the save in the data folder, read by the game's own reader into a fresh record.</summary>
    public static int? SavedCoins(string dataDir)
    {
        // The newest save may still be on its way to the disk on the worker thread.
        SaveFile.Flush();
        // Only a plain file is read: a pipe in the save's place would hold the bot's last word up for ever.
        var bytes = RegularFile.ReadWhole(dataDir + SaveFile.FileName, SaveFile.MaxSaveBytes);
        return bytes == null ? null : NrbfReader.Read(bytes)?.getCoins();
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

    private static bool IsSpending(int index) => Wallet.IsSpending(Rows[index].reason);

    private static string[] TermNames()
    {
        var names = new string[Rows.Length];
        for (var i = 0; i < Rows.Length; i++)
        {
            names[i] = Rows[i].term;
        }

        return names;
    }

    private static int IndexOf(string term)
    {
        var index = Array.IndexOf(Terms, term);
        return index >= 0 ? index : throw new ArgumentException("No ledger term named '" + term + "'.", nameof(term));
    }

    private static int IndexOf(CoinReason reason)
    {
        for (var i = 0; i < Rows.Length; i++)
        {
            if (Rows[i].reason == reason)
            {
                return i;
            }
        }

        throw new ArgumentException("No ledger term for the reason " + reason + ".", nameof(reason));
    }

    private static string Signed(int n) => (n >= 0 ? "+" : "") + n.ToString(CultureInfo.InvariantCulture);
}
