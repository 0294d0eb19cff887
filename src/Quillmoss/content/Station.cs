using System.Numerics;

namespace Quillmoss;

/// <summary>One cross-section of a lofted car body: six corners from the sill up over the roof line.</summary>
public readonly record struct Station(float z, float bottom, float belt, float top, float hw, float hwTop)
{
    /// <summary>Bottom left, bottom right, belt right, top right, top left, belt left.</summary>
    public void Points(Span<Vector3> ring)
    {
        ring[0] = new Vector3(-hw, bottom, z);
        ring[1] = new Vector3(hw, bottom, z);
        ring[2] = new Vector3(hw, belt, z);
        ring[3] = new Vector3(hwTop, top, z);
        ring[4] = new Vector3(-hwTop, top, z);
        ring[5] = new Vector3(-hw, belt, z);
    }
}
