using System.Numerics;

namespace Quillmoss.Content;

/// <summary>One cross-section of a lofted car body: six corners from the sill up over the roof line.</summary>
public readonly record struct Station(float Z, float Bottom, float Belt, float Top, float Hw, float HwTop)
{
    /// <summary>Bottom left, bottom right, belt right, top right, top left, belt left.</summary>
    public void Points(Span<Vector3> ring)
    {
        ring[0] = new Vector3(-Hw, Bottom, Z);
        ring[1] = new Vector3(Hw, Bottom, Z);
        ring[2] = new Vector3(Hw, Belt, Z);
        ring[3] = new Vector3(HwTop, Top, Z);
        ring[4] = new Vector3(-HwTop, Top, Z);
        ring[5] = new Vector3(-Hw, Belt, Z);
    }
}
