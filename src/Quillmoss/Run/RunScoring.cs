using System.Globalization;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;
using Quillmoss.Services;
using Quillmoss.State;
using Quillmoss.Tables;

namespace Quillmoss.Run;

/// <summary>
/// Keeps the run's <see cref="RunScore"/> from the road: the metres and the speed of each step, the oncoming lanes,
/// each car going the same way that the player passes, the close calls, a brake and the crash; shows the score, the
/// combo and each bonus on the HUD, and keeps the run's account on the game manager for the results.
/// </summary>
public sealed class RunScoring : Behaviour
{
    private const int ComboTexts = 64;

    private static readonly string[] BonusNames = { "OVERTAKE", "CLOSE CALL", "ONCOMING" };

    public Text scoreText = null!;
    public Text comboText = null!;
    public Slider comboBar = null!;
    public SceneObject bonusPopUp = null!;
    public Text bonusName = null!;
    public Text bonusPoints = null!;

    // Cars going the player's way seen ahead of it; one that drops behind it has been overtaken.
    private readonly HashSet<SceneObject> ahead = new(64);
    private string[] pointTexts = Array.Empty<string>();
    private string[] comboTexts = Array.Empty<string>();
    private float lastDistance;
    private float popUpLeft;
    private bool ended;
    private bool crossWasOut;
    private int checkpoints;
    private int shownScore = -1;
    private int shownCombo = -1;

    public RunScore Score { get; private set; } = new(ScoreTable.Rules);

    protected override void OnCreated()
    {
        var rules = ScoreTable.Rules;
        Score = new RunScore(rules);
        Score.Bonus += ShowBonus;
        // Every pop-up and combo text is made here, so a bonus in a running frame builds no string.
        var most = (int)MathF.Ceiling(Math.Max(rules.OvertakePoints, Math.Max(rules.CloseCallPoints, rules.OncomingPoints)) * rules.MaxMultiplier);
        pointTexts = new string[most + 1];
        for (var i = 0; i < pointTexts.Length; i++)
        {
            pointTexts[i] = "+" + i.ToString(CultureInfo.InvariantCulture);
        }

        comboTexts = new string[ComboTexts + 1];
        for (var i = 0; i < comboTexts.Length; i++)
        {
            var multiplier = MathF.Min(rules.MaxMultiplier, 1f + i * rules.ComboStep);
            comboTexts[i] = i == 0 ? "" : "x" + multiplier.ToString("0.##", CultureInfo.InvariantCulture);
        }

        var game = GameManager.instance;
        if (game != null)
        {
            game.runAccount = default;
        }
    }

    /// <summary>A close pass the clock paid for; nitro and the truck smash through traffic and score none.</summary>
    public void CloseCall(float across)
    {
        var ui = GameUIManager.instance;
        var game = GameManager.instance;
        if (ui == null || game == null || !game.gameStarted || game.gameOver || ui.BoltActive || ui.SpecialVehicleMode)
        {
            return;
        }

        Score.CloseCall();
    }

    protected override void OnFrame()
    {
        var game = GameManager.instance!;
        var ui = GameUIManager.instance;
        var car = ui?.PlayerRef;
        if (ui == null || car == null || !game.gameStarted)
        {
            lastDistance = game.currentDistance;
            return;
        }

        if (game.gameOver)
        {
            if (!ended)
            {
                ended = true;
                Score.EndCombo();
                Show();
                Keep(game, ui);
            }

            return;
        }

        ended = false;
        var metres = MathF.Max(0f, game.currentDistance - lastDistance);
        lastDistance = game.currentDistance;
        var pace = RoadPace.instance;
        var speed = pace != null ? pace.Speed : ScrollTexture.instance != null ? MathF.Abs(ScrollTexture.instance.scrollSpeed) : 0f;
        Score.Drive(metres, speed, Clock.Delta, game.twoWay && car.Transform.Position.X < 0f);
        if (pace != null && pace.Braking)
        {
            Score.EndCombo();
        }

        Overtakes(car, speed);
        Checkpoints(ui);
        Show();
        Keep(game, ui);
    }

    private void Overtakes(SceneObject car, float speed)
    {
        var traffic = TrafficCarSpawner.instance?.carPooling?.carPooledObjects;
        if (traffic == null)
        {
            return;
        }

        var z = car.Transform.Position.Z;
        for (var i = 0; i < traffic.Count; i++)
        {
            var other = traffic[i];
            var mover = other.Get<MoveObject>();
            if (!other.ActivatedSelf || mover == null || !mover.sameDirection || other.Get<EnemyCars>() is { Exploded: true })
            {
                ahead.Remove(other);
                continue;
            }

            if (other.Transform.Position.Z > z)
            {
                ahead.Add(other);
            }
            else if (ahead.Remove(other))
            {
                Score.Overtake(speed);
            }
        }
    }

    // The cross goes out ahead of each checkpoint and is taken back when the car reaches it.
    private void Checkpoints(GameUIManager ui)
    {
        if (crossWasOut && !ui.milestoneCrossSpawned)
        {
            checkpoints++;
        }

        crossWasOut = ui.milestoneCrossSpawned;
    }

    private void Keep(GameManager game, GameUIManager ui)
    {
        game.runAccount = new RunAccount
        {
            score = Score.Score,
            topSpeed = Score.TopSpeed,
            overtakes = Score.Overtakes,
            closeCalls = Score.CloseCalls,
            longestCombo = Score.LongestCombo,
            checkpoints = checkpoints,
            seconds = ui.RunSeconds,
            doubleCoins = ui.DoubleCoinActive,
        };
    }

    private void Show()
    {
        if (Score.Score != shownScore)
        {
            shownScore = Score.Score;
            scoreText.text = HudNumbers.Of(shownScore);
        }

        if (Score.Combo != shownCombo)
        {
            shownCombo = Score.Combo;
            comboText.text = comboTexts[Math.Min(shownCombo, ComboTexts)];
        }

        var rules = ScoreTable.Rules;
        comboBar.Value = Score.Combo == 0 ? 0f : (Score.Multiplier - 1f) / MathF.Max(1e-3f, rules.MaxMultiplier - 1f);
        if (popUpLeft > 0f)
        {
            popUpLeft -= Clock.Delta;
            if (popUpLeft <= 0f)
            {
                bonusPopUp.SetActivated(false);
                comboBar.Owner.SetActivated(true);
            }
        }
    }

    private void ShowBonus(ScoreBonus bonus, int points)
    {
        if (bonus == ScoreBonus.Overtake && GameUIManager.Mode.HasClock && GameUIManager.instance is { } ui)
        {
            ui.currentTimer += ScoreTable.Rules.OvertakeSeconds;
            ui.milestoneTimer = MathF.Max(ui.milestoneTimer, ui.currentTimer);
        }

        bonusName.text = BonusNames[(int)bonus];
        bonusPoints.text = pointTexts[Math.Clamp(points, 0, pointTexts.Length - 1)];
        bonusPopUp.SetActivated(true);
        comboBar.Owner.SetActivated(false);
        popUpLeft = ScoreTable.Rules.PopUpSeconds;
    }
}
