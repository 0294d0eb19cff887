using Quillmoss.Platform.Objects;
using Quillmoss.Tables;

namespace Quillmoss.Menus;

/// <summary>One car of a world's shop: its name, display model, price and speeds.</summary>
public struct CarDetails
{
    public string carName;
    public Template? carModel;
    public int cost;
    public float carSpeed;
    public float turboSpeed;
    public float carSpeedIncreaser;
    public float carTurboSpeedIncreaser;
    public CarHandling handling;
}
