/*
 * A pool of at most two copies is tested for its limit and for the three seconds after which a
 * copy comes back without being returned.
 */
using Ironfern.PoolModule.Controllers;

namespace Quadrine.Tests.Game.PoolModule;

public class PoolTests
{
    readonly PoolCtrl pool = Fresh.Place(new PoolCtrl
    {
        poolItemTemplate = () => new Node("Spark"),
        poolContainer = Fresh.Place(new Node("Sparks")),
        maxPooledObjects = 2,
    });

    [FreshFact]
    public void A_full_pool_gives_nothing_until_a_forgotten_copy_returns_by_itself()
    {
        Fresh.ExpectError("Pool (PoolCtrl has reached max items -> maxPooledObjects: 2");
        Frames.Step(2);
        // The copy made in advance counts towards the two: the first request gets it, the second a
        // new one, the third null.
        var spare = Assert.Single(pool.PoolContainer.Children);

        Assert.Same(spare, pool.GetPoolItem());
        Assert.True(pool.GetPoolItem()!.Active);
        Assert.Null(pool.GetPoolItem());

        Frames.Wait(3);
        Assert.Same(spare, pool.GetPoolItem());
    }

    [FreshFact]
    public void A_copy_returned_early_gets_its_whole_time_again()
    {
        var item = pool.GetPoolItem()!;
        Frames.Wait(2);
        pool.ReturnObject(item);

        Assert.Same(item, pool.GetPoolItem());
        // 2 and 2.9 seconds add up to more than three, so a timer left over from the first use
        // would have switched the copy off by now.
        Frames.Wait(2.9);

        Assert.True(item.Active);
    }
}
