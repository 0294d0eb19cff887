using System.Numerics;
using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>The one place through which the game animates its UI. STUB.</summary>
public sealed class TweenManager : Behaviour
{
    public static TweenManager? instance;

    public void MoveUI(SceneObject element, Vector3 movePosition, float moveTime, float delayTime, Ease easeType)
    {
        var rect = element.GetComponent<RectTransform>();
        if (rect != null)
        {
            Tweens.Move(rect, movePosition, moveTime).SetDelay(delayTime).SetEase(easeType);
        }
    }
}
