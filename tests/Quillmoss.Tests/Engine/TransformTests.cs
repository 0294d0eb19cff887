/*
 * Checks a Transform's angles, parenting and moves, then SceneObject.Clone and the lookups by tag.
 * Each test first builds a HeadlessHost, kept in no variable because only the engine state it sets
 * up is needed, and then works on SceneObjects of its own. Positions and directions go through
 * AssertNear, since rotation leaves small float errors.
 */
using System.Numerics;
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Objects;
using Xunit;

namespace Quillmoss.Tests.Engine;

public sealed class TransformTests
{
    /// <summary>
    /// The 350 and 300 rows must come back as given, not as the equal turns -10 and -60.
    /// </summary>
    public static TheoryData<float, float, float> Angles => new()
    {
        { 0, 0, 0 }, { 0, 180, 0 }, { 10, 20, 30 }, { 0, 350, 5 }, { 300, 45, 0 },
    };

    [Theory]
    [MemberData(nameof(Angles))]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        _ = new HeadlessHost();
        var t = new SceneObject("t").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        var back = t.LocalEulerAngles;
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.Equal(z, back.Z, 2);
    }

    [Fact]
    public void YawTurnsForwardTowardPlusXAndHierarchyComposes()
    {
        _ = new HeadlessHost();
        var parent = new SceneObject("parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        // A yaw of 90 turns local +Z to world +X, so the child's local z of 2 lands at x = 10 + 2
        // = 12.
        parent.EulerAngles = new Vector3(0, 90, 0);
        var child = new SceneObject("child", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 2);

        AssertNear(new Vector3(1, 0, 0), parent.Forward);
        AssertNear(new Vector3(12, 0, 0), child.Position);

        // Space.Self follows the child's own forward, now world +X, so x goes from 12 to 13;
        // Space.World then adds to z instead.
        child.Translate(new Vector3(0, 0, 1), Space.Self);
        AssertNear(new Vector3(13, 0, 0), child.Position);
        child.Translate(new Vector3(0, 0, 1), Space.World);
        AssertNear(new Vector3(13, 0, 1), child.Position);

        // Passing true keeps the world position while the parent is removed.
        child.SetParent(null, true);
        AssertNear(new Vector3(13, 0, 1), child.Position);
    }

    [Fact]
    public void InstantiateClonesWithTheTemplatesNameParentPositionAndRotation()
    {
        _ = new HeadlessHost();
        var journal = new List<string>();
        var template = new Template("Car", () =>
        {
            var root = new SceneObject("built");
            Probe.On("wheel", journal, root.Transform);
            return root;
        });
        var holder = new SceneObject("holder").Transform;
        holder.Position = new Vector3(0, 0, 5);

        // The position is in world space although a parent is given: with the holder at z = 5, the
        // clone must still stand at z = 3.
        var clone = SceneObject.Clone(template, new Vector3(1, 2, 3), EulerAngles.ToQuaternion(0, 240, 0), holder);

        Assert.Equal("Car", clone.Name);
        Assert.Same(holder, clone.Transform.Parent);
        AssertNear(new Vector3(1, 2, 3), clone.Transform.Position);
        Assert.Equal(240f, clone.Transform.EulerAngles.Y, 2);
        // The builder's child must be created and activated once each, in that order, with no
        // extra calls from being moved or parented.
        Assert.Equal(new[] { "OnCreated wheel", "OnActivated wheel" }, journal);
    }

    [Fact]
    public void FindWithTagSeesOnlyActiveObjects()
    {
        _ = new HeadlessHost();
        var hidden = new SceneObject("hidden") { Tag = "Enemy" };
        // Hidden is created before shown, so a search in creation order that ignored activity
        // would return it first.
        hidden.SetActivated(false);
        var shown = new SceneObject("shown") { Tag = "Enemy" };
        _ = new SceneObject("other") { Tag = "Player" };

        Assert.Same(shown, SceneObject.FindByTag("Enemy"));
        Assert.Equal(new[] { shown }, SceneObject.FindAllByTag("Enemy"));
        // Tags are matched by case, and no match gives null.
        Assert.Null(SceneObject.FindByTag("enemy"));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
