using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>Builds the daily reward panel (inactive) under the menu canvas and answers it. STUB: an empty panel.</summary>
public static class DailyRewardSetup
{
    public static SceneObject Build(SceneObject canvas)
    {
        var panel = new SceneObject("DailyRewardPanel", canvas.transform);
        panel.AddComponent<RectTransform>().Stretch();
        panel.SetActive(false);
        return panel;
    }
}
