using Quillmoss.Platform;

namespace Quillmoss;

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
