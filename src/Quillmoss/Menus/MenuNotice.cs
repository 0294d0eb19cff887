using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Services;
using Quillmoss.Platform.UI;

namespace Quillmoss.Menus;

/// <summary>
/// A short line in the top bar, in the title's place, that answers a press which could not do what it said (a link without an
/// address, a browser that did not open), then goes away by itself.
/// </summary>
public sealed class MenuNotice : Behaviour
{
    public const float Seconds = 3.5f;

    public Text label = null!;
    public Image backing = null!;

    /// <summary>The title the line takes the place of while it shows.</summary>
    public SceneObject? title;

    private float left;
    private int browserFailures;

    public bool Showing => label.enabled;

    public void Show(string line)
    {
        label.text = line;
        left = Seconds;
        SetShown(true);
    }

    protected override void OnFirstFrame()
    {
        browserFailures = Browser.Failures;
        SetShown(false);
    }

    protected override void OnFrame()
    {
        // The desktop's opener reports back from its own thread, a moment after the press.
        if (Browser.Failures != browserFailures)
        {
            browserFailures = Browser.Failures;
            Show("NO BROWSER OPENED");
        }

        if (left <= 0f)
        {
            return;
        }

        left -= Clock.RealDelta;
        if (left <= 0f)
        {
            SetShown(false);
        }
    }

    private void SetShown(bool shown)
    {
        label.enabled = shown;
        backing.enabled = shown;
        title?.SetActivated(!shown);
    }
}
