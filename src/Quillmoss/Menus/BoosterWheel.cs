using System.Numerics;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;
using Quillmoss.Services;

namespace Quillmoss.Menus;

/// <summary>
/// The free spin's wheel over the start panel: it turns a few times, slows down and stops with the won booster's slice
/// under the pointer, says what was won, and goes away after a moment or at a tap. It covers the panel while it is up,
/// so nothing else is pressed during the spin.
/// </summary>
public sealed class BoosterWheel : Behaviour
{
    public const float SpinSeconds = 3.2f;
    public const float HoldSeconds = 1.6f;
    private const int FullTurns = 4;

    /// <summary>How far from a slice's middle the wheel may stop, in degrees, so it does not always stop dead centre.</summary>
    private const float StopSpread = 24f;

    public Image disc = null!;
    public Placement[] icons = Array.Empty<Placement>();
    public float iconRadius;
    public Text caption = null!;
    public Button closeButton = null!;
    public string[] prizeNames = Array.Empty<string>();

    private float from;
    private float to;
    private float elapsed;
    private int spins;

    /// <summary>The slice the wheel will stop on, or has stopped on.</summary>
    public int Target { get; private set; } = -1;

    public bool Landed => Target >= 0 && elapsed >= SpinSeconds;

    /// <summary>Seconds since the spin started.</summary>
    public float Elapsed => elapsed;

    private float SliceDegrees => 360f / icons.Length;

    /// <summary>The slice under the pointer at twelve o'clock, read from how far the drawn disc has turned.</summary>
    public int SliceUnderPointer()
    {
        var turned = ((-disc.rotation % 360f) + 360f) % 360f;
        return Math.Min(icons.Length - 1, (int)(turned / SliceDegrees));
    }

    /// <summary>Shows the wheel and starts a spin that ends on slice <paramref name="index"/>.</summary>
    public void SpinTo(int index)
    {
        Target = index;
        elapsed = 0f;
        spins++;
        from = disc.rotation % 360f;
        // Spread the stop across the slice, differently each spin, without drawing from the game's random source.
        var offset = (spins * 37 % 9 - 4) / 4f * StopSpread * 0.5f;
        var stop = -((index + 0.5f) * SliceDegrees + offset);
        // Clockwise, at least a few whole turns, to the stop.
        to = stop;
        while (to < from + FullTurns * 360f)
        {
            to += 360f;
        }

        caption.text = "";
        closeButton.interactable = false;
        Owner.SetActivated(true);
        Turn(from);
    }

    protected override void OnFrame()
    {
        if (Target < 0)
        {
            return;
        }

        var wasLanded = Landed;
        elapsed += Clock.RealDelta;
        var t = MathF.Min(1f, elapsed / SpinSeconds);
        var eased = 1f - (1f - t) * (1f - t) * (1f - t);
        Turn(from + (to - from) * eased);
        if (Landed && !wasLanded)
        {
            caption.text = "You won " + prizeNames[Target] + "!";
            closeButton.interactable = true;
            SoundManager.instance?.PlayFX("CoinEarned");
        }

        if (elapsed >= SpinSeconds + HoldSeconds)
        {
            Close();
        }
    }

    /// <summary>A tap once the wheel has stopped puts it away early.</summary>
    public void Close()
    {
        if (Landed)
        {
            Owner.SetActivated(false);
        }
    }

    private void Turn(float degrees)
    {
        disc.rotation = degrees;
        for (var i = 0; i < icons.Length; i++)
        {
            var a = (degrees + (i + 0.5f) * SliceDegrees) * MathF.PI / 180f;
            icons[i].Offset = new Vector2(MathF.Sin(a) * iconRadius, MathF.Cos(a) * iconRadius);
        }
    }
}
