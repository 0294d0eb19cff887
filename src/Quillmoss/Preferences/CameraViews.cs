/*
 * Looks up where a camera view sits, aims and how wide it sees by searching one table, so the rows
 * need not follow the enum's order.
 */
using System.Numerics;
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

        // A view with no row gets the first one, so the table must never be empty.
        return Places[0];
    }
}
