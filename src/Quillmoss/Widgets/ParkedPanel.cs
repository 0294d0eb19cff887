using System.Numerics;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;

namespace Quillmoss.Widgets;

/// <summary>
/// Hides a panel's content while the panel rests at its parked place. The parked offsets are fixed, so on a window
/// much taller or wider than the game's landscape shape a parked panel would otherwise peek in at the edge.
/// </summary>
public sealed class ParkedPanel : Behaviour
{
    public Placement panel = null!;
    public SceneObject content = null!;
    public Vector3 parkedAt;

    // Outside a scene load the engine creates the behaviour as it is attached, before its builder has set the
    // fields; the builder then calls Refresh itself.
    protected override void OnCreated()
    {
        if (panel != null)
        {
            Refresh();
        }
    }

    protected override void OnFrame() => Refresh();

    public void Refresh()
    {
        var parked = panel.Offset3D == parkedAt;
        if (content.ActivatedSelf == parked)
        {
            content.SetActivated(!parked);
        }
    }
}
