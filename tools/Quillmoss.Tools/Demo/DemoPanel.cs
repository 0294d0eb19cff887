using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;

namespace Quillmoss.Tools;

/// <summary>The demo's widgets at work: the button counts its presses, the slider shows the road's progress.</summary>
public sealed class DemoPanel : Behaviour
{
    public Text? pressedLabel;
    public Slider? progress;
    public int presses;
    private int shown = -1;

    public void Pressed() => presses++;

    protected override void OnFrame()
    {
        if (progress != null)
        {
            var t = Clock.Now / 6f;
            progress.Value = t - MathF.Floor(t);
        }

        if (pressedLabel != null && presses != shown)
        {
            shown = presses;
            pressedLabel.text = presses == 0 ? "Click the button" : "Pressed " + presses;
        }
    }
}
