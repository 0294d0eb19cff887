using System.Numerics;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Run;
using Quillmoss.Tables;

namespace Quillmoss.Preferences;

/// <summary>The run's camera views, one row each; the near chase is the road's own tuning.</summary>
public static class CameraViews
{
    public static readonly CameraPlace[] Places =
    {
        new(CameraView.NearChase, RoadTuning.CameraPosition, RoadTuning.CameraTarget, RoadTuning.CameraFieldOfView),
        new(CameraView.FarChase, new Vector3(0f, 11.5f, -30f), new Vector3(0f, 0f, 16f), 54f),
        new(CameraView.High, new Vector3(0f, 21f, -15f), new Vector3(0f, 0f, 14f), 56f),
    };

    public static CameraPlace Of(CameraView view)
    {
        for (var i = 0; i < Places.Length; i++)
        {
            if (Places[i].View == view)
            {
                return Places[i];
            }
        }

        return Places[0];
    }

    /// <summary>Puts the camera at the view; a chase camera rests there and keeps following the car from it.</summary>
    public static void Apply(Camera camera, CameraView view)
    {
        var place = Of(view);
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
