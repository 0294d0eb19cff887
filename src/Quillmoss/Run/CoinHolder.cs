using System.Numerics;
using Quillmoss.Platform.Objects;

namespace Quillmoss.Run;

/// <summary>The root of a coin group: puts every coin back, whole and in place, each time the group is reused.</summary>
public sealed class CoinHolder : Behaviour
{
    public SceneObject[] coins = Array.Empty<SceneObject>();
    public Vector3[] coinsDefaultPos = Array.Empty<Vector3>();

    protected override void OnCreated()
    {
        coinsDefaultPos = new Vector3[coins.Length];
        for (var i = 0; i < coins.Length; i++)
        {
            coinsDefaultPos[i] = coins[i].Transform.LocalPosition;
        }
    }

    public void ResetCoins()
    {
        for (var i = 0; i < coins.Length; i++)
        {
            coins[i].SetActivated(true);
            coins[i].Transform.LocalPosition = coinsDefaultPos[i];
        }
    }
}
