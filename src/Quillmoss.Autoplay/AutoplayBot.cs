using Quillmoss.Menus;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;
using Quillmoss.Run;
using Quillmoss.State;

namespace Quillmoss.Autoplay;

/// <summary>
/// Plays the real game through its input only: it reads what is on screen (the widgets' places and texts, the road
/// objects by tag) and acts by pressing where buttons are drawn and by touch or tilt steering, never by calling a
/// handler. It keeps a coin ledger of everything it saw move and a record of every run.
/// </summary>
public sealed partial class AutoplayBot
{
    /// <summary>Frames in a row a button must hold still before it is pressed: a sliding panel is not pressed.</summary>
    private const int SettleFrames = 4;

    /// <summary>Frames to wait after a click, so the screen shows its answer before the next look.</summary>
    private const int AfterClickFrames = 15;

    /// <summary>Frames in the menus without a single press before the bot calls itself stuck (about a minute).</summary>
    private const int StuckFrames = 3600;

    /// <summary>Fractions of a button's rectangle tried in turn for a press, the centre first.</summary>
    private static readonly System.Numerics.Vector2[] PressPoints =
    {
        new(0.5f, 0.5f), new(0.5f, 0.8f), new(0.5f, 0.2f), new(0.2f, 0.5f), new(0.8f, 0.5f),
        new(0.2f, 0.8f), new(0.8f, 0.8f), new(0.2f, 0.2f), new(0.8f, 0.2f),
    };

    private Random random;
    private Button? candidate;
    private System.Numerics.Vector2 candidateAt;
    private int candidateStable;
    private bool releaseNext;
    private int cooldown;
    private int framesSinceClick;
    private SceneObject? lingerScreen;
    private float lingered;
    private RunRecord current = new();

    public AutoplayBot(AutoplaySettings settings)
    {
        Settings = settings;
        random = new Random(settings.seed);
        Input.think = Think;
    }

    public AutoplaySettings Settings { get; }

    /// <summary>The device a host installs as <see cref="Platform.Controls.Input.Device"/>.</summary>
    public AutoplayInput Input { get; } = new();

    public CoinLedger Ledger { get; } = new();

    public List<RunRecord> Runs { get; } = new();

    /// <summary>Set once the wanted runs are played, or when the bot is stuck; the host then stops.</summary>
    public bool Finished { get; private set; }

    /// <summary>Why the bot gave up, if it did.</summary>
    public string? Failure { get; private set; }

    private static bool Live(Behaviour? b) => b != null && !b.IsDestroyed;

    private void Think()
    {
        var game = GameManager.instance;
        if (Finished || game == null || game.IsDestroyed)
        {
            return;
        }

        if (!Ledger.Started)
        {
            Ledger.Start(game.coinAmount);
            Ledger.ListenToWallet();
        }

        if (releaseNext)
        {
            Input.Release();
            releaseNext = false;
            cooldown = AfterClickFrames;
            Finished = finishAfterRelease;
            return;
        }

        if (cooldown > 0)
        {
            cooldown--;
            return;
        }

        if (ResolvePending(game) || WatchAd())
        {
            return;
        }

        if (Live(GameUIManager.instance))
        {
            ThinkRun(GameUIManager.instance!, game);
        }
        else if (Live(GuiManager.instance))
        {
            ThinkMenu(GuiManager.instance!, game);
            WatchForStuck();
        }
    }

    private void WatchForStuck()
    {
        if (++framesSinceClick > StuckFrames)
        {
            Give("stuck: nothing it could press for " + StuckFrames + " frames");
        }
    }

    private void Give(string failure)
    {
        Failure ??= failure;
        Finished = true;
        Input.Release();
    }

    /// <summary>
    /// Presses <paramref name="button"/> at the centre of where it is drawn once it has held still and nothing covers
    /// it; the release follows on the next frame. False while it is not yet pressable.
    /// </summary>
    private bool Click(Button? button)
    {
        if (button == null || button.IsDestroyed || !button.Owner.IsActivated || !button.interactable)
        {
            candidate = null;
            return false;
        }

        var rect = button.Owner.Get<Placement>();
        if (rect == null)
        {
            return false;
        }

        var area = rect.GetWorldRect();
        var at = Canvas.CanvasToScreen(area.Center);
        if (candidate == button && at == candidateAt)
        {
            candidateStable++;
        }
        else
        {
            candidate = button;
            candidateAt = at;
            candidateStable = 0;
        }

        if (candidateStable < SettleFrames || !VisiblePart(button, area, out var press))
        {
            return false;
        }

        if (Input.PointerHeld)
        {
            // A steering touch is still down: lift it first, or the press would not count as a new one.
            Input.Release();
            return false;
        }

        Input.Tilt(0f);
        Input.Press(press);
        releaseNext = true;
        candidate = null;
        framesSinceClick = 0;
        return true;
    }

    /// <summary>
    /// Where a press reaches the button: its centre, else the first of a few points inside it that nothing covers,
    /// as a player presses the part of a half-covered button they can see.
    /// </summary>
    private static bool VisiblePart(Button button, Rect area, out System.Numerics.Vector2 press)
    {
        for (var i = 0; i < PressPoints.Length; i++)
        {
            var p = PressPoints[i];
            press = Canvas.CanvasToScreen(new System.Numerics.Vector2(area.X + area.Width * p.X, area.Y + area.Height * p.Y));
            if (UIEvents.ButtonAt(press) == button)
            {
                return true;
            }
        }

        press = default;
        return false;
    }

    private bool Chance(double p) => random.NextDouble() < p;
}
