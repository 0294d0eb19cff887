using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>Builds the booster buttons and the free spin on a world scene's start panel. STUB: nothing yet.</summary>
public static class BoosterSetup
{
    public static void Build(SceneObject startPanel) { }
}
