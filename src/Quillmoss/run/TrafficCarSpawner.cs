using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>Decides what is placed on the road ahead and where. STUB: places nothing.</summary>
public sealed class TrafficCarSpawner : Behaviour
{
    public static TrafficCarSpawner? instance;

    private bool specialVehicleActive;

    public int currentBolt;
    public int currentShield;
    public int currentMagnet;

    public bool SpecialVehicleActive { get => specialVehicleActive; set => specialVehicleActive = value; }

    protected override void Awake()
    {
        if (instance == null || instance.IsDestroyed)
        {
            instance = this;
        }
    }

    public void SpawnCar() { }

    public void SpawnVehicle() { }

    public void SpawnPickUp() { }
}
