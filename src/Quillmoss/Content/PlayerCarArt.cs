/*
 * Carries the handles of a car assembled by PlayerCarBuilder to the code that drives it. The
 * references are fixed at construction, but the objects behind them stay changeable, so parts are
 * shown or hidden through them.
 */
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;

namespace Quillmoss.Content;

/// <summary>The look of one player car: the parts its controller moves and switches on and off.</summary>
public sealed class PlayerCarArt
{
    /// <summary>
    /// Most parameters share one type, so swapped arguments would still compile; keep the order in
    /// step with the builder's call.
    /// </summary>
    public PlayerCarArt(SceneObject root, SceneObject normalVehicle, SceneObject body, SceneObject shield,
        MeshRenderer shieldRenderer, SceneObject magnetWave, SceneObject specialTruck, SceneObject? headlights)
    {
        this.Root = root;
        this.normalVehicle = normalVehicle;
        this.body = body;
        this.shield = shield;
        this.ShieldRenderer = shieldRenderer;
        this.MagnetWave = magnetWave;
        this.specialTruck = specialTruck;
        this.Headlights = headlights;
    }

    public SceneObject Root { get; }
    #pragma warning disable IDE1006 // the game's design gives this name
    public SceneObject normalVehicle { get; }
    public SceneObject body { get; }
    public SceneObject shield { get; }
    #pragma warning restore IDE1006
    public MeshRenderer ShieldRenderer { get; }
    public SceneObject MagnetWave { get; }
    #pragma warning disable IDE1006 // the game's design gives this name
    public SceneObject specialTruck { get; }
    #pragma warning restore IDE1006
    /// <summary>
    /// The builder passes the normal body's lamps here; the truck's own lamps are not exposed.
    /// </summary>
    public SceneObject? Headlights { get; }
}
