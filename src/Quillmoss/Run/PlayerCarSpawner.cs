using System.Numerics;
using Quillmoss.Platform.Objects;
using Quillmoss.State;
using Quillmoss.Tables;

namespace Quillmoss.Run;

/// <summary>Puts the player's selected car of this world on the road at its start place.</summary>
public sealed class PlayerCarSpawner : Behaviour
{
    public static readonly Vector3 StartPosition = new(-2.15f, 0f, -8f);

    public Template[] playerCars = Array.Empty<Template>();

    protected override void OnFirstFrame()
    {
        SceneObject.Clone(playerCars[GameManager.instance!.dailyRoad ? DailyRoadTable.Car : GameManager.instance.selectedCar], StartPosition, Quaternion.Identity);
    }
}
