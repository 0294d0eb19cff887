using System.Numerics;
using Quillmoss.Platform;

namespace Quillmoss;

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

    public bool IsShowing => strip.activeSelf;

    public void Show(string message)
    {
        label.text = message;
        shownFor = 0f;
        strip.SetActive(true);
        Fade(1f);
    }

    protected override void Update()
    {
        if (!IsShowing)
        {
            return;
        }

        // Unscaled, so that the line also fades while a run is paused.
        shownFor += Time.unscaledDeltaTime;
        if (shownFor >= HoldSeconds + FadeSeconds)
        {
            strip.SetActive(false);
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
        var canvasObject = new SceneObject("ToastCanvas", owner.transform);
        canvasObject.AddComponent<Canvas>().sortingOrder = 1000;
        var strip = new SceneObject("Toast", canvasObject.transform);
        // Just under the menu's top bar, clear of the bottom bar and of the results screen's buttons.
        strip.AddComponent<RectTransform>().Place(new Vector2(0.5f, 1f), new Vector2(0f, -92f), new Vector2(440f, 44f));
        var background = strip.AddComponent<Image>();
        background.color = new Color(0.05f, 0.05f, 0.08f, 0.9f);
        background.cornerRadius = 12f;
        background.raycastTarget = false;
        var labelObject = new SceneObject("Message", strip.transform);
        labelObject.AddComponent<RectTransform>().Stretch(6f);
        var label = labelObject.AddComponent<Text>();
        label.fontSize = 20f;
        label.color = Color.White;
        strip.SetActive(false);
        var toast = canvasObject.AddComponent<ShareToast>();
        toast.strip = strip;
        toast.label = label;
        toast.background = background;
        return toast;
    }
}
