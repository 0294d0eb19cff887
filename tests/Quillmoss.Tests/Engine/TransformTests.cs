using System.Numerics;
using Quillmoss.Platform;
using Xunit;

namespace Quillmoss.Tests.Engine;

public sealed class TransformTests
{
    public static TheoryData<float, float, float> Angles => new()
    {
        { 0, 0, 0 }, { 0, 180, 0 }, { 10, 20, 30 }, { 0, 350, 5 }, { 300, 45, 0 },
    };

    [Theory]
    [MemberData(nameof(Angles))]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        _ = new HeadlessHost();
        var t = new SceneObject("t").transform;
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
        var parent = new SceneObject("parent").transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        var child = new SceneObject("child", parent).transform;
        child.LocalPosition = new Vector3(0, 0, 2);

        AssertNear(new Vector3(1, 0, 0), parent.Forward);
        AssertNear(new Vector3(12, 0, 0), child.Position);

        child.Translate(new Vector3(0, 0, 1), Space.Self);
        AssertNear(new Vector3(13, 0, 0), child.Position);
        child.Translate(new Vector3(0, 0, 1), Space.World);
        AssertNear(new Vector3(13, 0, 1), child.Position);

        child.SetParent(null, true);
        AssertNear(new Vector3(13, 0, 1), child.Position);
    }

    [Fact]
    public void InstantiateClonesWithThePrefabsNameParentPositionAndRotation()
    {
        _ = new HeadlessHost();
        var journal = new List<string>();
        var prefab = new Prefab("Car", () =>
        {
            var root = new SceneObject("built");
            Probe.On("wheel", journal, root.transform);
            return root;
        });
        var holder = new SceneObject("holder").transform;
        holder.Position = new Vector3(0, 0, 5);

        var clone = SceneObject.Instantiate(prefab, new Vector3(1, 2, 3), EulerAngles.ToQuaternion(0, 240, 0), holder);

        Assert.Equal("Car", clone.name);
        Assert.Same(holder, clone.transform.parent);
        AssertNear(new Vector3(1, 2, 3), clone.transform.Position);
        Assert.Equal(240f, clone.transform.EulerAngles.Y, 2);
        Assert.Equal(new[] { "Awake wheel", "OnEnable wheel" }, journal);
    }

    [Fact]
    public void FindWithTagSeesOnlyActiveObjects()
    {
        _ = new HeadlessHost();
        var hidden = new SceneObject("hidden") { tag = "Enemy" };
        hidden.SetActive(false);
        var shown = new SceneObject("shown") { tag = "Enemy" };
        _ = new SceneObject("other") { tag = "Player" };

        Assert.Same(shown, SceneObject.FindWithTag("Enemy"));
        Assert.Equal(new[] { shown }, SceneObject.FindGameObjectsWithTag("Enemy"));
        Assert.Null(SceneObject.FindWithTag("enemy"));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
