using System.Globalization;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;
using Quillmoss.Preferences;
using Quillmoss.State;

namespace Quillmoss.Run;

/// <summary>
/// Resuming from pause counts 3-2-1 on the clock that pausing does not stop, and only then lets the run go on, so
/// the player's hands are back on the keys. The settings may turn the count off; then the run goes on at once.
/// </summary>
public sealed class ResumeCountdown : Behaviour
{
    public const float Seconds = 3f;

    public Text digit = null!;

    private float left;
    private int shown;

    public bool IsCounting { get; private set; }

    public void Begin()
    {
        // A pause during the start countdown resumes into that countdown, which is count enough; after a crash there
        // is nothing left to steer, so the end of the run goes on at once.
        if (!SettingTable.ResumeCountdown.Value || GameManager.instance is not { gameStarted: true, gameOver: false })
        {
            Clock.Scale = 1f;
            return;
        }

        left = Seconds;
        shown = 0;
        IsCounting = true;
        digit.Owner.SetActivated(true);
        ShowDigit();
    }

    /// <summary>Stops the count with the run still paused.</summary>
    public void Cancel()
    {
        IsCounting = false;
        digit.Owner.SetActivated(false);
    }

    protected override void OnFrame()
    {
        if (!IsCounting)
        {
            return;
        }

        left -= Clock.RealDelta;
        if (left > 0f)
        {
            ShowDigit();
            return;
        }

        Cancel();
        Clock.Scale = 1f;
    }

    private void ShowDigit()
    {
        var n = (int)MathF.Ceiling(left);
        if (n != shown)
        {
            shown = n;
            digit.text = n.ToString(CultureInfo.InvariantCulture);
        }
    }
}
