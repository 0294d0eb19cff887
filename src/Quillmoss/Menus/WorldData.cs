using Quillmoss.Platform.UI;

namespace Quillmoss.Menus;

/// <summary>One world as the selector shows it; its place in the world list is its world index everywhere.</summary>
public sealed class WorldData
{
    public string worldName = "";
    public string sceneName = "";
    public string worldDescription = "";
    public string worldUnlockInfo = "";
    public Sprite? worldImage;
    public bool twoWay;
    public bool nightTime;
    public int unlockLevel;
}
