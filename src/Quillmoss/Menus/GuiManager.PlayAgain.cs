namespace Quillmoss.Menus;

/// <summary>Straight back on the road from the results, and the selector opening on the world last played.</summary>
public sealed partial class GuiManager
{
    /// <summary>
    /// The results' "Play again": the world, its road settings, the car and its speeds chosen for the last run are
    /// still in the game manager, so the loading screen takes the player straight back to them. The run is settled
    /// once its results are shown, so the next menu opening is no second results screen.
    /// </summary>
    public void PlayAgainBtn()
    {
        var loading = LoadingScreen.instance;
        if (loading == null || loading.IsDestroyed || loading.loadScene || LastPlayedWorld() < 0)
        {
            return;
        }

        PlayFX("BtnClick");
        Game.gameOver = false;
        loading.StartLoadingScene();
    }

    /// <summary>The index of the world the last run was in, or −1 before any run of this session.</summary>
    public int LastPlayedWorld()
    {
        var scene = Game.worldSelected;
        for (var i = 0; i < world.worldDatas.Length; i++)
        {
            if (world.worldDatas[i].sceneName == scene)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The selector opens on the world last played, so coming back from a run finds it where it was.</summary>
    private void ShowLastPlayedWorld()
    {
        var last = LastPlayedWorld();
        if (last >= 0 && IsUnlocked(last))
        {
            currentWorldIndex = last;
        }
    }
}
