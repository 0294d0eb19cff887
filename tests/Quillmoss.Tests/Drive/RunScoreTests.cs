using Quillmoss.Run;
using Quillmoss.Tables;
using Xunit;

namespace Quillmoss.Tests.Drive;

/// <summary>Made-up runs scored by the table's own rules: what each bonus pays and what ends a combo.</summary>
public sealed class RunScoreTests
{
    private static readonly ScoreRules Rules = new()
    {
        FloorSpeed = 2f,
        PointsPerMetre = 1f,
        ReferenceSpeed = 4f,
        OvertakePoints = 50,
        OvertakeSpeed = 5f,
        CloseCallPoints = 100,
        OncomingPointsPerMetre = 1f,
        OncomingStretch = 100f,
        OncomingPoints = 40,
        ComboStep = 0.5f,
        MaxMultiplier = 2f,
        ComboQuietSeconds = 3f,
        PointsPerCoin = 10,
        PopUpSeconds = 1f,
    };

    public static TheoryData<string, int, int, int> Runs => new()
    {
        // A step: D metres,speed,seconds[,o for oncoming]; O overtake at speed; C close call; B brake or crash.
        { "D100,4,1", 100, 0, 0 },                    // a metre a point at the reference speed
        { "D100,8,1", 200, 0, 0 },                    // twice the speed, twice the points
        { "D100,1.9,1", 0, 0, 0 },                    // under the floor: nothing
        { "O4.9", 0, 0, 0 },                          // an overtake too slow to pay
        { "O5", 50, 1, 1 },
        { "C", 100, 1, 1 },
        { "C C", 100 + 150, 2, 2 },                   // the second bonus at x1.5
        { "C C C C", 100 + 150 + 200 + 200, 4, 4 },   // the multiplier stops at x2
        { "C D100,4,1", 100 + 100, 1, 1 },            // distance is not multiplied by the chain
        { "C B C", 100 + 100, 1, 1 },                 // a brake ends the chain
        { "C D0,4,3 C", 100 + 100, 1, 1 },            // so does a quiet stretch
        { "C D0,4,2.9 C", 100 + 150, 2, 2 },          // but not a shorter one
        { "D100,4,1,o", 200 + 40, 1, 1 },             // a hundred oncoming metres: twice the points and a bonus
        { "C D50,4,1,o D50,4,1", 100 + 100 + 50, 1, 1 }, // the stretch must be driven in one go
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_made_up_run_scores_as_the_rules_say(string steps, int score, int combo, int longest)
    {
        var run = Play(steps);
        Assert.Equal(score, run.Score);
        Assert.Equal(combo, run.Combo);
        Assert.Equal(longest, run.LongestCombo);
    }

    [Fact]
    public void A_crash_ends_the_combo_but_keeps_the_score_the_longest_chain_and_the_counts()
    {
        var run = Play("C O6 C B D100,4,1");
        Assert.Equal(0, run.Combo);
        Assert.Equal(3, run.LongestCombo);
        Assert.Equal(2, run.CloseCalls);
        Assert.Equal(1, run.Overtakes);
        Assert.Equal(100 + 75 + 200 + 100, run.Score);
        Assert.Equal(4f, run.TopSpeed);
        Assert.Equal(47, run.Coins);
    }

    [Fact]
    public void Each_bonus_is_told_with_the_points_it_paid()
    {
        var run = new RunScore(Rules);
        var told = new List<(ScoreBonus, int)>();
        run.Bonus += (b, p) => told.Add((b, p));
        run.Overtake(6f);
        run.CloseCall();
        run.Drive(100f, 4f, 1f, true);
        Assert.Equal(new[] { (ScoreBonus.Overtake, 50), (ScoreBonus.CloseCall, 150), (ScoreBonus.Oncoming, 80) }, told);
    }

    private static RunScore Play(string steps)
    {
        var run = new RunScore(Rules);
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var args = step.Length > 1 ? step[1..].Split(',') : Array.Empty<string>();
            switch (step[0])
            {
                case 'D':
                    run.Drive(F(args[0]), F(args[1]), F(args[2]), args.Length > 3);
                    break;
                case 'O':
                    run.Overtake(F(args[0]));
                    break;
                case 'C':
                    run.CloseCall();
                    break;
                default:
                    run.EndCombo();
                    break;
            }
        }

        return run;
    }

    private static float F(string s) => float.Parse(s, System.Globalization.CultureInfo.InvariantCulture);
}
