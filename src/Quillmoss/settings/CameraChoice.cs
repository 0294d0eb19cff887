using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>Keeps the run's camera at the view the settings name, also when they change with the run paused.</summary>
public sealed class CameraChoice : Behaviour
{
    private int appliedVersion = -1;

    protected override void OnFrame()
    {
        if (appliedVersion == Settings.Version)
        {
            return;
        }

        appliedVersion = Settings.Version;
        var camera = Owner.Get<Camera>();
        if (camera != null)
        {
            CameraViews.Apply(camera, SettingTable.View.Value);
        }
    }
}
