using System.Collections;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;
using Quillmoss.State;

namespace Quillmoss.Menus;

/// <summary>
/// Covers the menu while the chosen world loads: a pulsing caption and one random hint, a fixed wait, then the
/// world's scene loads in the background and replaces the menu.
/// </summary>
public sealed class LoadingScreen : Behaviour
{
    public const float WaitBeforeLoading = 3f;

    public static LoadingScreen? instance;

    public SceneObject loadingPanel = null!;
    public string[] hintTexts = Array.Empty<string>();
    public bool loadScene;
    public Text loadingText = null!;
    public Text hintText = null!;

    protected override void OnCreated()
    {
        if (instance == null || instance.IsDestroyed)
        {
            instance = this;
        }
    }

    public void StartLoadingScene()
    {
        loadScene = true;
        loadingPanel.SetActivated(true);
        hintText.text = hintTexts[GameRandom.Range(0, hintTexts.Length)];
        loadingText.text = "Loading...";
        RunSequence(LoadNewScene());
    }

    protected override void OnFrame()
    {
        if (loadScene)
        {
            loadingText.color = loadingText.color.WithAlpha(PulseAlpha(Clock.NowPrecise));
        }
    }

    /// <summary>A triangle wave over two seconds: 0 at even seconds, 1 at odd ones.</summary>
    public static float PulseAlpha(double seconds)
    {
        var u = (float)(seconds % 2.0);
        return u <= 1f ? u : 2f - u;
    }

    private IEnumerator LoadNewScene()
    {
        yield return new WaitSeconds(WaitBeforeLoading);
        var load = Scenes.LoadInBackground(GameManager.instance!.worldSelected, SceneLoadMode.Single);
        while (!load.IsDone)
        {
            yield return null;
        }
    }
}
