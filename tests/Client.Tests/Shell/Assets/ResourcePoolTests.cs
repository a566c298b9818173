/*
 * Exercises the node pools behind the resource manager: lending, returning, growing and the
 * handling of bad names or stale nodes. The constructor registers one template as a bundle prop
 * and one as a projectile resource, and Dispose removes both because the registries are static.
 * Each test opens its own engine scope, lends through the manager and then compares the pool's
 * stored and lent counts.
 */
using Lib.Common.Engine.Asset;

namespace Zor.Client.Tests.Shell.Assets;

public sealed class ResourcePoolTests : IDisposable
{
    public ResourcePoolTests()
    {
        // The scale of 2 and height of 1 differ from a plain node's, so the test can tell a
        // restored transform from a default one.
        BundleTemplates.Register("prop:gem", () =>
        {
            var gem = Node.Template("gem_template");
            gem.LocalScale = new Vector3(2);
            gem.LocalPosition = new Vector3(0, 1, 0);
            return gem;
        });
        Resources.Register(ZorResourceManager.ProjectileFolder + "pt_bolt", () => Node.Template("bolt"));
    }

    public void Dispose()
    {
        BundleTemplates.Unregister("prop:gem");
        Resources.Unregister(ZorResourceManager.ProjectileFolder + "pt_bolt");
    }

    [Fact]
    public void Pools_hand_out_copies_and_take_them_back()
    {
        using var engine = new EngineScope();

        var gem = ZorResourceManager.GetDroptem("gem")!;
        var pool = ZorResourceManager.Instance.DropTem.GetPool("gem")!;
        // The first request creates the pool: 21 copies in all, one lent and 20 left.
        Assert.Equal((20, 1), (pool.StoredCount, pool.ObjectsInUse));
        Assert.True(gem.ActiveSelf);
        Assert.False(gem.GetComponent<PoolObject>()!.isPooled);

        gem.LocalScale = Vector3.One;
        gem.LocalPosition = new Vector3(5, 5, 5);
        ZorResourceManager.Instance.DropTem.ReturnObjectToPool(gem);
        // The second return of the same node must change nothing; counting it again would give 22
        // stored and -1 in use.
        ZorResourceManager.Instance.DropTem.ReturnObjectToPool(gem);
        Assert.Equal((21, 0), (pool.StoredCount, pool.ObjectsInUse));
        Assert.Equal("gem", gem.Name);
        Assert.False(gem.ActiveSelf);

        var again = ZorResourceManager.GetDroptem("gem")!;
        // The copy returned last is lent first, and its transform is back at the template's values
        // despite the changes made above.
        Assert.Same(gem, again);
        Assert.Equal((new Vector3(2), new Vector3(0, 1, 0)), (again.LocalScale, again.LocalPosition));
    }

    [Fact]
    public void A_small_pool_grows_before_it_would_hand_out_its_last_copy()
    {
        using var engine = new EngineScope();

        var first = ZorResourceManager.GetProjectile("bolt")!;
        var pool = ZorResourceManager.Instance.Projectile.GetPool("bolt")!;
        // One lent and one stored make two copies. The second request finds a single copy left, so
        // the pool adds one before lending, which ends at one stored and two lent.
        Assert.Equal(1, pool.StoredCount);
        var second = ZorResourceManager.GetProjectile("bolt")!;
        Assert.NotSame(first, second);
        Assert.Equal((1, 2), (pool.StoredCount, pool.ObjectsInUse));
    }

    [Fact]
    public void A_double_pool_adds_what_it_holds_and_lends()
    {
        using var engine = new EngineScope();
        var pools = ZorResourceManager.Instance.DropTem;
        pools.InitPool("gem", 3, PoolInflationType.DOUBLE);
        var pool = pools.GetPool("gem")!;
        for (var i = 0; i < 3; i++)
            pools.GetObjectFromPool("gem", true, 0);
        // Three loans leave one copy of four, which is the point where the next loan has to grow
        // the pool.
        Assert.Equal((1, 3), (pool.StoredCount, pool.ObjectsInUse));

        pools.GetObjectFromPool("gem", true, 0);

        // Growth adds the stored and the lent copies together: 1 + 3 = 4 new ones make 5 stored,
        // and lending one leaves 4 stored and 4 lent.
        Assert.Equal((4, 4), (pool.StoredCount, pool.ObjectsInUse));
    }

    [Fact]
    public void Misses_and_stale_returns_are_logged_and_left_alone()
    {
        using var engine = new EngineScope();
        engine.ExpectError("[ResourceManager] Invalide template name for pooling :nothing");
        engine.ExpectError("[ResourceManager]:Invalid pool name specified: nothing");
        var lent = ZorResourceManager.GetDroptem("gem")!;

        Assert.Null(ZorResourceManager.GetDroptem("nothing"));

        // Reset drops the pools while the gem is still lent, so its return finds no pool of that
        // name. It is logged and the node stays active, as its holder left it.
        ZorResourceManager.Reset();
        ZorResourceManager.Instance.DropTem.ReturnObjectToPool(lent);
        ZorResourceManager.Instance.DropTem.ReturnObjectToPool(new Node("stray"));
        Assert.Contains(engine.Entries, e => e.Message == "No pool available with name: gem");
        Assert.Contains(engine.Entries, e => e.Message == "Specified object is not a pooled instance: stray");
        Assert.True(lent.ActiveSelf);
        Assert.Contains(engine.Entries, e => e.Message == "# Load ##Destroy RscPool [gem] Size : 20");
        // A reset isn't final: the next request builds the pool again from the registered
        // template.
        Assert.NotNull(ZorResourceManager.GetDroptem("gem"));
    }
}
