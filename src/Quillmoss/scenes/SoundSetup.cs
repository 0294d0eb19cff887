using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>The sound manager's scene object with its sources and clips. STUB.</summary>
public static class SoundSetup
{
    public static SoundManager Create()
    {
        var obj = new SceneObject("SoundManager");
        return obj.AddComponent<SoundManager>();
    }
}
