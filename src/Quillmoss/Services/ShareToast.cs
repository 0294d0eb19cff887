using System.Numerics;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.UI;

namespace Quillmoss.Services;

/// <summary>A short line on top of every screen that fades away, telling the player what a share did on the desktop.</summary>
public sealed class ShareToast : Behaviour
{
    /// <summary>Seconds the line stays fully visible, then seconds it takes to fade.</summary>
    public const float HoldSeconds = 1.6f;
    public const float FadeSeconds = 0.4f;

    public SceneObject strip = null!;
    public Text label = null!;
    public Image background = null!;
    private float shownFor = float.MaxValue;

    public bool IsShowing => strip.ActivatedSelf;

    public void Show(string message)
    {
        label.text = message;
        shownFor = 0f;
        strip.SetActivated(true);
        Fade(1f);
    }

    protected override void OnFrame()
    {
        if (!IsShowing)
        {
            return;
        }

        // Unscaled, so that the line also fades while a run is paused.
        shownFor += Clock.RealDelta;
        if (shownFor >= HoldSeconds + FadeSeconds)
        {
            strip.SetActivated(false);
            return;
        }

        Fade(shownFor <= HoldSeconds ? 1f : 1f - (shownFor - HoldSeconds) / FadeSeconds);
    }

    private void Fade(float alpha)
    {
        label.color = label.color.WithAlpha(alpha);
        background.color = background.color.WithAlpha(0.9f * alpha);
    }

    /// <summary>Builds the toast on its own canvas above every scene's UI, under <paramref name="owner"/>.</summary>
    public static ShareToast Build(SceneObject owner)
    {
        var canvasObject = new SceneObject("ToastCanvas", owner.Transform);
        canvasObject.Attach<Canvas>().sortingOrder = 1000;
        var strip = new SceneObject("Toast", canvasObject.Transform);
        // Just under the menu's top bar, clear of the bottom bar and of the results screen's buttons.
        strip.Attach<Placement>().Place(new Vector2(0.5f, 1f), new Vector2(0f, -92f), new Vector2(440f, 44f));
        var background = strip.Attach<Image>();
        background.color = new Color(0.05f, 0.05f, 0.08f, 0.9f);
        background.cornerRadius = 12f;
        background.catchesPointer = false;
        var labelObject = new SceneObject("Message", strip.Transform);
        labelObject.Attach<Placement>().Stretch(6f);
        var label = labelObject.Attach<Text>();
        label.fontSize = 20f;
        label.color = Color.White;
        strip.SetActivated(false);
        var toast = canvasObject.Attach<ShareToast>();
        toast.strip = strip;
        toast.label = label;
        toast.background = background;
        return toast;
    }
}
