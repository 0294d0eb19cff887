using Quillmoss.Platform.Objects;
using Quillmoss.Services;

namespace Quillmoss.Builders;

/// <summary>The tween helper's scene object; a copy made by a later scene removes itself.</summary>
public static class TweenSetup
{
    public static TweenManager Create()
    {
        var obj = new SceneObject("TweenManager");
        return obj.Attach<TweenManager>();
    }
}
