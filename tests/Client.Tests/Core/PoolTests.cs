/*
 * Checks that PoolManager hands out, takes back and grows its copies correctly and without
 * allocating. The constructor registers the pools and then calls Initialized, after which each
 * test takes copies by the name Shot and returns them with Remove or RemoveAll. The nested Shot
 * component records that its creation ran.
 */
using Timberkeep.Engine.Tests;

namespace Timberkeep.Client.Tests;

[Collection(AllocationMeter.Alone)]
public sealed class PoolTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly PoolManager pools = Scenes.Active.Add(new PoolManager());

    public PoolTests()
    {
        // Registered under the same name as the third entry, which must win: the first test finds
        // no copy with this one's tag. The entry with no template in between must do no harm.
        pools.Add(new OrizinObjects(new Template("Shot", () => new SceneObject("replaced") { Tag = "old" })));
        pools.Add(new OrizinObjects(null));
        pools.Add(new OrizinObjects(new Template("Shot", () => new SceneObject("body")), 3));
        pools.Initialized();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Copies_go_out_oldest_first_and_the_pool_grows_when_none_waits()
    {
        Assert.All(pools.Pools["Shot"], copy => Assert.Equal((false, ""), (copy.Active, copy.Tag)));

        var taken = Take(4);
        Assert.Equal(pools.Pools["Shot"].Items, taken);
        Assert.All(taken, copy => Assert.True(copy.IsLive));

        // All four copies are out, so the two returned here are the only ones waiting, and they
        // come back in the order of their return.
        pools.Remove(taken[3]);
        pools.Remove(taken[0]);
        Assert.False(taken[3].Active);
        Assert.Equal([taken[3], taken[0]], Take(2));
    }

    [Fact]
    public void No_copy_is_handed_out_twice_or_after_its_destruction()
    {
        var taken = Take(2);
        pools.Remove(taken[1]);
        pools.RemoveAll();
        // This copy is already waiting, so returning it again must not queue it twice. The copy
        // destroyed next must be passed over as well.
        pools.Remove(taken[1]);
        taken[0].Destroy();

        var again = Take(4);

        Assert.Equal(4, again.Distinct().Count(copy => copy.IsLive));
        Assert.Same(taken[1], again[0]);
    }

    [Fact]
    public void A_hidden_copy_comes_with_its_component_created_and_under_the_parent()
    {
        var parent = SceneObject.Spawn("Parent");

        // The template makes a bare object, so the Shot comes from this call, and its OnCreate
        // must have run although the object is hidden.
        var shot = pools.GetObject<Shot>("Shot", parent, visible: false)!;

        Assert.Equal((true, false, parent), (shot.Created, shot.Owner.Active, shot.Owner.Parent));
        Assert.Null(pools.GetObject<Shot>("Unknown"));
    }

    [Fact]
    public void An_object_of_no_pool_is_reported_and_destroyed()
    {
        var stray = SceneObject.Spawn("Stray");

        pools.Remove(stray);

        Assert.True(stray.IsDestroyed);
        Assert.Equal(["Not found pool! Delete Object === Stray"], game.Log.Errors);
    }

    [Fact]
    public void A_warm_pool_allocates_nothing()
    {
        var parent = SceneObject.Spawn("Parent");
        // The first run may create copies and components, so it happens before measuring.
        Cycle();

        Assert.Equal(0, AllocationMeter.Measure(Cycle));

        void Cycle()
        {
            // Each copy goes back before the next is taken, so a hundred rounds never need a
            // second one.
            for (var i = 0; i < 100; i++)
                pools.Remove(pools.GetObject<Shot>("Shot", parent)!.Owner);
        }
    }

    private List<SceneObject> Take(int count) => [.. Enumerable.Range(0, count).Select(_ => pools.GetGameObject("Shot")!)];

    private sealed class Shot : Component
    {
        public bool Created { get; private set; }

        protected override void OnCreate() => Created = true;
    }
}
