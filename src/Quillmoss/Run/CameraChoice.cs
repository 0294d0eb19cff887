using System.Numerics;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Preferences;
using Quillmoss.Tables;

namespace Quillmoss.Run;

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
            Apply(camera, SettingTable.View.Value);
        }
    }

    /// <summary>Puts the camera at the view; a chase camera rests there and keeps following the car from it.</summary>
    public static void Apply(Camera camera, CameraView view)
    {
        var place = CameraViews.Of(view);
        camera.Transform.Position = place.Position;
        camera.target = place.Target;
        camera.fieldOfView = place.FieldOfView;
        if (camera.Owner.Get<ChaseCamera>() is { } chase)
        {
            chase.restPosition = place.Position;
            chase.restTarget = place.Target + new Vector3(0f, FeelTuning.CameraAimLift, 0f);
            chase.restFieldOfView = place.FieldOfView;
        }
    }
}
