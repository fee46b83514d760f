/*
 * Tests how tables load, how singletons live and how a pool hands out its copies. Loading and
 * destruction take effect as the host steps, so the tests step it before they look at the result.
 */
using Korvine.Engine;
using Qor;

namespace Korvine.Game.Tests;

public sealed class AssetTests : TableFixture
{
    private Node Root => Host.Scene.Root;

    [Fact]
    public void A_data_asset_exists_only_once_it_has_loaded()
    {
        Routine creation = Routine.Start(Root, Tables.Create());
        // Starting the routine does not finish the loading; the host has to run first.
        Assert.False(Tables.IsCreate);

        Host.RunUntil(() => !creation.IsRunning);
        Assert.Empty(Tables.Get<Card>().DataList);
    }

    [Fact]
    public void A_broken_data_asset_ends_the_wait_and_says_why()
    {
        Rows<Reset>("five,100");
        Host.ExpectError("Reset.csv:2");
        ContentException? fault = null;

        Routine creation = Routine.Start(Root, Tables.Create(failed: e => fault = e));
        Host.RunUntil(() => !creation.IsRunning);

        Assert.NotNull(fault);
        Assert.False(Tables.IsCreate);
    }

    [Fact]
    public void A_singleton_is_made_once_per_game_and_again_after_its_destruction()
    {
        Keeper first = Keeper.Instance;
        Assert.Same(first, Keeper.Instance);
        // Instance already gives this object inside OnCreate, so it must be set before OnCreate is
        // called.
        Assert.Same(first, first.SeenOnCreate);

        first.Node.Destroy();
        Host.Step();
        Keeper second = Keeper.Instance;
        Assert.NotSame(first, second);

        Start();
        Assert.NotSame(second, Keeper.Instance);
    }

    [Fact]
    public void A_pool_reuses_its_earliest_idle_copy_and_grows_when_there_is_none()
    {
        var pool = new ObjectPool();
        var parent = new Node("Items", Root);
        pool.Init(new Node("Item"), parent, 2);
        Node Take()
        {
            Node copy = pool.getPooledObject();
            // An inactive copy counts as idle, so without this the next call would return the same
            // one.
            copy.Active = true;
            return copy;
        }

        // Two copies are made ahead, so the third take makes the pool grow.
        Node[] taken = [Take(), Take(), Take()];
        Assert.Equal(taken, parent.Children);

        taken[0].Destroy();
        taken[2].Active = taken[1].Active = false;
        Host.Step();
        // Copy 0 is destroyed and copies 1 and 2 are idle, so 1 comes first.
        Assert.Same(taken[1], Take());

        // Clear removes the copies but leaves the pool able to make new ones.
        pool.Clear();
        Host.Step();
        Assert.Empty(parent.Children);
        Assert.True(Take().ActiveInScene);
    }

    private sealed class Keeper : Singleton<Keeper>
    {
        public Keeper? SeenOnCreate { get; private set; }

        protected override void OnCreate() => SeenOnCreate = Instance;
    }
}
