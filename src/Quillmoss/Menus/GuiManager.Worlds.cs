/*
 * Pages through the worlds and hands the chosen one's road settings to the game manager. The
 * paging buttons move currentWorldIndex, then ShowPagedWorld redraws the selector from it.
 * WorldSelectBtn copies the world's settings before it pushes the car selector.
 */
namespace Quillmoss.Menus;

/// <summary>The world selector: paging without wrap-around, locked worlds, and choosing one.</summary>
public sealed partial class GuiManager
{
    /// <summary>The medals of the world on show and the count of all won; the selector's builder sets it.</summary>
    public MedalRow? medalRow;

    public void NextWorldBtn()
    {
        // Stops at the last world; with an empty list the limit is -1, so index 0 stays put too.
        if (currentWorldIndex >= world.worldDatas.Length - 1)
        {
            return;
        }

        currentWorldIndex++;
        ShowPagedWorld();
    }

    public void PreviousWorldBtn()
    {
        if (currentWorldIndex <= 0)
        {
            return;
        }

        currentWorldIndex--;
        ShowPagedWorld();
    }

    public void WorldSelectBtn()
    {
        var game = Game;
        var data = world.worldDatas[currentWorldIndex];
        if (IsUnlocked(currentWorldIndex))
        {
            PlayFX("PanelSlide");
        }

        // LastPlayedWorld later finds the world again by matching this scene name.
        game.worldSelected = data.sceneName;
        game.twoWay = data.twoWay;
        game.nightTime = data.nightTime;
        screens.Push(carSelectorScreen);
    }

    private void ShowPagedWorld()
    {
        var data = world.worldDatas[currentWorldIndex];
        world.worldName.text = data.worldName;
        world.worldPromoImage.sprite = data.worldImage;
        PlayFX("BtnClick");
        var unlocked = IsUnlocked(currentWorldIndex);
        world.worldInfo.text = unlocked ? data.worldDescription : data.worldUnlockInfo;
        world.selectBtn.interactable = unlocked;
        world.selectBtnText.text = unlocked ? "PLAY" : "LOCKED";
        medalRow?.Show(currentWorldIndex);
        ShowDailyRoad();
    }

    /// <summary>
    /// The texts and picture come from data but the medals from currentWorldIndex, so pass that
    /// world's own data.
    /// </summary>
    private void ShowWorldHeader(WorldData data)
    {
        world.worldName.text = data.worldName;
        world.worldInfo.text = data.worldDescription;
        world.worldPromoImage.sprite = data.worldImage;
        medalRow?.Show(currentWorldIndex);
        ShowDailyRoad();
    }

    /// <summary>
    /// unlockAllWorlds is tested first, so the saved flags, which RaiseLevel sets, are then not
    /// read.
    /// </summary>
    private bool IsUnlocked(int index) => unlockAllWorlds || Game.worldUnlocked[index];
}
