/*
 * Checks how the object pools fill, hand out copies and grow. Most tests first call Scene, which
 * registers and loads a small scene whose builder leaves its two pools in the static fields, so
 * the fields are usable only after that call. The tests then look copies up by name and switch
 * them on to use the pool up, since a copy counts as taken once it is active. The coin group test
 * loads a real world through RoadWorld instead and leaves those fields alone.
 */
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Objects;
using Quillmoss.Run;
using Xunit;

namespace Quillmoss.Tests.Road;

public sealed class PoolTests
{
    /// <summary>
    /// Assigned by the scene builder inside Scene, so they stay null until a test has called it,
    /// and each further call replaces them with the pools of the new scene.
    /// </summary>
    private static ObjectPooling pools = null!;
    private static CarPooling carPools = null!;

    /// <summary>A scene with one pool of each kind, filled from plain templates.</summary>
    private static HeadlessHost Scene(int amount, bool expand = true)
    {
        var host = new HeadlessHost(3);
        Scenes.RegisterScene("PoolScene", () =>
        {
            pools = new SceneObject("Pools").Attach<ObjectPooling>();
            // The third record is called "Renamed" while its template is called "Template". The
            // tests on growth need this mismatch to tell which of the two names a lookup compares.
            pools.objectsToPool = new[]
            {
                new ObjectPoolItems("Spark", amount, Plain("Spark"), expand),
                new ObjectPoolItems("Smoke", amount, Plain("Smoke"), expand),
                new ObjectPoolItems("Renamed", amount, Plain("Template"), expand),
            };
            pools.environmentToPool = new[] { new ObjectPoolItems("Tree", amount, Plain("Tree"), expand) };
            carPools = new SceneObject("Spawner").Attach<CarPooling>();
            carPools.carsToPool = new[] { new ObjectPoolItems("Van", amount, Plain("Van"), expand) };
            carPools.boltPool = new ObjectPoolItems("Bolt", amount, Plain("Bolt"), expand);
        });
        host.Load("PoolScene");
        return host;
    }

    private static Template Plain(string name) => new(name, () => new SceneObject(name));

    [Fact]
    public void PoolsFillUpFrontWithInactiveNamedCopiesUnderThemselves()
    {
        Scene(2);

        // Copies lie in record order, with a record's copies side by side, and bear the record's
        // name: the last two are "Renamed", not "Template".
        Assert.Equal(new[] { "Spark", "Spark", "Smoke", "Smoke", "Renamed", "Renamed" }, pools.pooledObjects.Select(o => o.Name));
        Assert.All(pools.pooledObjects, o => Assert.False(o.ActivatedSelf));
        Assert.All(pools.pooledObjects, o => Assert.Same(pools.Transform, o.Transform.Parent));
        Assert.Equal(2, carPools.boltObject.Count);
        Assert.Same(ObjectPooling.instance, pools);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALookupByNameGrowsByOneWhenEveryCopyIsOut(bool expand)
    {
        Scene(2, expand);
        pools.GetPooledObjects("Smoke")!.SetActivated(true);
        pools.GetPooledObjects("Smoke")!.SetActivated(true);

        var grown = pools.GetPooledObjects("Smoke")!;

        // Three records of two copies make six, so the grown copy is the seventh and sits at the
        // end of the list. The count is the same for both values of expand, so a lookup by name
        // grows whatever that flag says.
        Assert.Equal(7, pools.pooledObjects.Count);
        Assert.Same(grown, pools.pooledObjects[^1]);
        Assert.Equal("Smoke", grown.Name);
        Assert.False(grown.ActivatedSelf);
        Assert.Same(pools.Transform, grown.Transform.Parent);
    }

    [Fact]
    public void TwoLookupsWithoutAnActivationBetweenThemGiveTheSameCopy()
    {
        Scene(2);
        // A lookup does not reserve what it returns. The caller has to activate the copy before
        // asking again, or it gets the same one twice.
        Assert.Same(pools.GetPooledObjects("Spark"), pools.GetPooledObjects("Spark"));
        Assert.Same(carPools.GetCarPooledObject("Van"), carPools.GetCarPooledObject("Van"));
        Assert.Equal(6, pools.pooledObjects.Count);
    }

    [Theory]
    [InlineData("spark")]
    [InlineData("SPARK")]
    [InlineData("Spark ")]
    [InlineData("Renamed")]
    public void NamesCompareExactlyAndARecordNamedUnlikeItsTemplateNeverGrows(string asked)
    {
        Scene(1);
        // With no inactive copy left, a lookup can succeed only by growing. "Renamed" matches a
        // copy's name but not its template's name, "Template", so nothing is added and the count
        // stays at three.
        pools.pooledObjects.ForEach(o => o.SetActivated(true));

        Assert.Null(pools.GetPooledObjects(asked));
        Assert.Equal(3, pools.pooledObjects.Count);
    }

    [Fact]
    public void GrowthFindsItsRecordByTheTemplatesNameAndNamesTheCopyAfterTheRecord()
    {
        Scene(1);
        // No copy is called "Template", so the lookup goes straight to growth even though three
        // inactive copies are waiting: 3 + 1 = 4.
        var grown = pools.GetPooledObjects("Template")!;

        Assert.Equal("Renamed", grown.Name);
        Assert.Equal(4, pools.pooledObjects.Count);
    }

    [Fact]
    public void ARecordOfNoCopiesGrowsOnItsFirstLookup()
    {
        Scene(0);
        Assert.Empty(pools.pooledEnvironment);

        var tree = pools.GetPooledEnvironment("Tree");

        Assert.NotNull(tree);
        Assert.Single(pools.pooledEnvironment);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void ASingleKindPoolNeverGrows(int amount)
    {
        Scene(amount);
        // With one copy this takes the only bolt out; with none the lookup is already null and the
        // call is skipped. Either way the next lookup finds nothing and must not add a copy.
        carPools.GetBolt()?.SetActivated(true);

        Assert.Null(carPools.GetBolt());
        Assert.Equal(amount, carPools.boltObject.Count);
        Assert.Null(carPools.GetShield());
    }

    [Fact]
    public void ACoinGroupShowsEveryCoinAgainAtItsStartingPlace()
    {
        var road = RoadWorld.Load(0);
        var group = road.CarPools.GetCoinPooledObject("CoinArc")!;
        var holder = group.Get<CoinHolder>()!;
        var start = holder.coins.Select(c => c.Transform.LocalPosition).ToArray();
        // Coins are both moved and hidden, so the reset has to restore position and active state.
        // The start positions were copied to an array beforehand and do not follow the coins.
        foreach (var coin in holder.coins)
        {
            coin.Transform.LocalPosition += new System.Numerics.Vector3(1f, 0f, -3f);
            coin.SetActivated(false);
        }

        holder.ResetCoins();

        Assert.Equal(start, holder.coinsDefaultPos);
        Assert.Equal(start, holder.coins.Select(c => c.Transform.LocalPosition));
        Assert.All(holder.coins, c => Assert.True(c.ActivatedSelf));
    }
}
