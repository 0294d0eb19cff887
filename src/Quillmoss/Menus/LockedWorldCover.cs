using System.Globalization;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.UI;
using Quillmoss.State;

namespace Quillmoss.Menus;

/// <summary>
/// Over the world selector's postcard: while the world on show is locked, the picture is dimmed and a lock says the
/// level that opens it. It follows the selector's page and the unlock flags, so a world opened on the results screen
/// shows open the next time it is paged to.
/// </summary>
public sealed class LockedWorldCover : Behaviour
{
    public static readonly Color Dimmed = new(0.32f, 0.34f, 0.42f, 1f);

    public GuiManager gui = null!;
    public Image picture = null!;
    public SceneObject cover = null!;
    public Text levelText = null!;

    private int shownIndex = -1;
    private bool shownLocked;

    protected override void OnFrame()
    {
        var game = GameManager.instance;
        var index = gui.currentWorldIndex;
        if (game == null || index < 0 || index >= gui.world.worldDatas.Length)
        {
            return;
        }

        var locked = !gui.unlockAllWorlds && index < game.worldUnlocked.Length && !game.worldUnlocked[index];
        if (index == shownIndex && locked == shownLocked)
        {
            return;
        }

        shownIndex = index;
        shownLocked = locked;
        picture.color = locked ? Dimmed : Color.White;
        cover.SetActivated(locked);
        levelText.text = "LEVEL " + gui.world.worldDatas[index].unlockLevel.ToString(CultureInfo.InvariantCulture);
    }
}
