using System.Numerics;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;

namespace Quillmoss.Content;

/// <summary>
/// Puts a player car together: the normal model with its leaning body and night lamps, the shield bubble, the
/// magnet wave and the special truck, the last three hidden until the run shows them.
/// </summary>
public static class PlayerCarBuilder
{
    public static PlayerCarArt Build(CarShape shape, bool night)
    {
        var root = new SceneObject("PlayerCar");
        var normal = new SceneObject("NormalVehicle", root.Transform);
        var body = ArtCache.Part("Body", normal, CarBody.Build(shape), ArtCache.Paint);
        var lamps = ArtCache.Part("Headlights", body, CarGlow.Lights(shape.Length, shape.Width, shape.Nose - 0.2f, shape.Tail - 0.28f, 16f), ArtCache.GlowAlpha);
        lamps.SetActivated(night);
        BlobShadow.Under(normal, shape.Width, shape.Length);

        var shield = ArtCache.Part("Shield", root, CarGlow.Bubble, CarGlow.ShieldMaterial);
        shield.Transform.LocalPosition = new Vector3(0, shape.Roof * 0.45f, 0);
        shield.Transform.LocalScale = new Vector3(shape.Width * 0.5f + 0.7f, shape.Roof * 0.5f + 0.6f, shape.Length * 0.5f + 0.6f);
        shield.SetActivated(false);

        var wave = ArtCache.Part("MagnetWave", root, CarGlow.Wave, ArtCache.GlowAlpha);
        wave.SetActivated(false);

        var truck = ArtCache.Part("SpecialTruck", root, TruckModel.Mesh, ArtCache.Paint);
        var truckLamps = ArtCache.Part("Headlights", truck, TruckModel.Lights, ArtCache.GlowAlpha);
        truckLamps.SetActivated(night);
        BlobShadow.Under(truck, TruckModel.Width, TruckModel.Length);
        truck.SetActivated(false);

        return new PlayerCarArt(root, normal, body, shield, shield.Get<MeshRenderer>()!, wave, truck, lamps);
    }
}
