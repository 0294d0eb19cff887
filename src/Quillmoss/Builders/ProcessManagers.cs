using Quillmoss.Platform.Objects;
using Quillmoss.Preferences;

namespace Quillmoss.Builders;

/// <summary>The process-wide managers, which the first scene must hold; copies in later loads remove themselves.</summary>
public static class ProcessManagers
{
    public static void Build()
    {
        GameManagerSetup.Create();
        MissionList.Create();
        SoundSetup.Create();
        TweenSetup.Create();
        ServiceHooksSetup.Create();
        new SceneObject("SettingsKeeper").Attach<SettingsKeeper>();
    }
}
