using System.Globalization;

namespace Quillmoss.Tables;

/// <summary>
/// The three ways to play, in start-panel order. The time trial is the run as it always was. The endless run has no
/// clock: it lasts until a crash, and its traffic closes up kilometre by kilometre so it cannot last for ever. The free
/// ride is for learning a car: no clock, a hit only slows the car, and nothing it does counts for records or missions.
/// </summary>
public static class RunModeTable
{
    public static readonly RunModeDefinition[] Rows =
    {
        new(RunMode.TimeTrial, "time", "TIME TRIAL", HasClock: true, CrashEnds: true, KeepsRecords: true, CountsMissions: true)
        {
            Rules = "Checkpoints add time.",
            GoalCaption = "CHECKPOINT",
            GoalPopUp = "CHECKPOINT!",
            ReviveHint = "Keep driving with " + RunTuning.ReviveExtraSeconds.ToString(CultureInfo.InvariantCulture) + " more seconds",
        },
        // The gaps lose 9 % of their start at every kilometre until they are 45 % of it, 7 km in: past where the
        // first car's time trial ends, so an endless run is as easy as a time trial at first and ends by traffic.
        // They close up a step at each kilometre mark, so the HUD can say truly how far the next step is.
        new(RunMode.Endless, "endless", "ENDLESS", HasClock: false, CrashEnds: true, KeepsRecords: true, CountsMissions: true)
        {
            GapShrinkPerKm = 0.09f,
            TightestGap = 0.45f,
            Rules = "No clock. Denser traffic every km.",
            TimeCaption = "DRIVEN",
            GoalCaption = "DENSER IN",
            GoalDoneCaption = "DENSEST TRAFFIC",
            GoalPopUp = "DENSER TRAFFIC!",
            ReviveHint = "Keep driving from here",
        },
        new(RunMode.FreeRide, "free", "FREE RIDE", HasClock: false, CrashEnds: false, KeepsRecords: false, CountsMissions: false)
        {
            HitSpeedKept = 0.4f,
            HitRecoverySeconds = 2.5f,
            BotEndsAfterSeconds = 120f,
            Rules = "A hit only slows you.",
            TimeCaption = "DRIVEN",
            GoalHint = "PAUSE TO END RIDE",
        },
    };

    public static RunModeDefinition Of(RunMode mode) => Rows[(int)mode];

    /// <summary>The mode named by <paramref name="word"/> ("time", "endless", "free"), or null.</summary>
    public static RunMode? FromWord(string? word)
    {
        for (var i = 0; i < Rows.Length; i++)
        {
            if (Rows[i].Word == word)
            {
                return Rows[i].Mode;
            }
        }

        return null;
    }

    /// <summary>"time, endless or free": the words a command line may give.</summary>
    public static string Words()
    {
        var words = "";
        for (var i = 0; i < Rows.Length; i++)
        {
            words += (i == 0 ? "" : i == Rows.Length - 1 ? " or " : ", ") + Rows[i].Word;
        }

        return words;
    }
}
