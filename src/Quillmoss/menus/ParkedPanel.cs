using System.Numerics;
using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>
/// Hides a panel's content while the panel rests at its parked place. The parked offsets are fixed, so on a window
/// much taller or wider than the game's landscape shape a parked panel would otherwise peek in at the edge.
/// </summary>
public sealed class ParkedPanel : Behaviour
{
    public RectTransform panel = null!;
    public SceneObject content = null!;
    public Vector3 parkedAt;

    protected override void Awake() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var parked = panel.anchoredPosition3D == parkedAt;
        if (content.activeSelf == parked)
        {
            content.SetActive(!parked);
        }
    }
}
