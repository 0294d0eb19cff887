/*
 * Carries the scene objects of one player car from the builder, RoadArt.PlayerCar, to the code
 * that moves and toggles them. It holds references and has no behaviour: they cannot be replaced
 * after construction, but the objects behind them stay changeable.
 */
using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>The look of one player car: the parts its controller moves and switches on and off.</summary>
public sealed class PlayerCarArt
{
    public PlayerCarArt(SceneObject root, SceneObject normalVehicle, SceneObject body, SceneObject shield,
        MeshRenderer shieldRenderer, SceneObject magnetWave, SceneObject specialTruck, SceneObject? headlights)
    {
        this.root = root;
        this.normalVehicle = normalVehicle;
        this.body = body;
        this.shield = shield;
        this.shieldRenderer = shieldRenderer;
        this.magnetWave = magnetWave;
        this.specialTruck = specialTruck;
        this.headlights = headlights;
    }

    public SceneObject root { get; }
    public SceneObject normalVehicle { get; }
    public SceneObject body { get; }
    public SceneObject shield { get; }
    public MeshRenderer shieldRenderer { get; }
    public SceneObject magnetWave { get; }
    public SceneObject specialTruck { get; }
    /// <summary>
    /// May be null, as it is for cars from RoadArt.PlayerCar, so check before switching it.
    /// </summary>
    public SceneObject? headlights { get; }
}
