using System.Numerics;
using Quillmoss.Platform.Motion;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;

namespace Quillmoss.Services;

/// <summary>The one place through which the game animates its UI: one eased move or scale per call, fire and forget.</summary>
public sealed class TweenManager : Behaviour
{
    public static TweenManager? instance;

    protected override void OnCreated() => MakeSingleton();

    // The first one serves the whole process; a copy brought by a later scene removes itself.
    private void MakeSingleton() => KeptAlive.Claim(ref instance, this);

    /// <summary>Slides <paramref name="element"/>'s anchored position to <paramref name="movePosition"/>.</summary>
    public void MoveUI(SceneObject element, Vector3 movePosition, float moveTime, float delayTime, Ease easeType)
    {
        var rect = element.Get<Placement>()
            ?? throw new InvalidOperationException($"'{element.Name}' is not a UI element.");
        Tweens.Move(rect, movePosition, moveTime).SetDelay(delayTime).SetEase(easeType);
    }

    /// <summary>Scales <paramref name="rect"/> to the x and y of <paramref name="scaleTo"/>; its z is dropped.</summary>
    public void ScaleUp(Placement rect, Vector3 scaleTo, float time, float delayTime, Ease easeType)
    {
        Tweens.Scale(rect, new Vector2(scaleTo.X, scaleTo.Y), time).SetDelay(delayTime).SetEase(easeType);
    }
}
