using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>The mission manager's scene object, its missions and its reward table. STUB.</summary>
public static class MissionList
{
    public static MissionManager Create()
    {
        var obj = new SceneObject("MissionManager");
        return obj.AddComponent<MissionManager>();
    }
}
