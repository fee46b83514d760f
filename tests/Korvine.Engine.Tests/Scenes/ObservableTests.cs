/*
 * Records how R3's ReactiveProperty delivers values, including when a subscriber throws, sets the
 * value or changes its subscriptions midway. Listen notes the subscriber's name with each value it
 * hears, and can act when that value is 1. The tests compare the order of those notes.
 */
using R3;

namespace Korvine.Engine.Tests;

/// <summary>What the game relies on in its observable values, so that an update of the library cannot change it unseen.</summary>
public sealed class ObservableTests : SceneFixture
{
    private readonly ReactiveProperty<int> value = new(0);

    [Fact]
    public void SubscribersHearTheValueAndEachChangeInOrderAlthoughOneFails()
    {
        Host.ExpectError("broken");
        Listen("a", () => throw new InvalidOperationException("broken"));
        Listen("b");
        // Setting the value it already has notifies nobody.
        value.Value = 0;
        value.Value = 1;
        value.Value = 2;
        AssertNoted("a0 b0 a1 b1 a2 b2");
        Assert.Contains(Host.Logged, entry => entry.Message == "broken");
    }

    [Fact]
    public void SettingFromANotificationNestsSoALaterSubscriberHearsTheOlderValueLast()
    {
        Listen("a", () => value.Value = 2);
        Listen("b");
        value.Value = 1;
        // Hearing 1, a sets 2, which reaches a and b before the outer round goes on to give b its
        // 1.
        AssertNoted("a0 b0 a1 a2 b2 b1");
        Assert.Equal(2, value.Value);
    }

    [Fact]
    public void ASubscriberMayClearItsOwnSetAndSubscribeAgain()
    {
        var own = new CompositeDisposable();
        Listen("a", () =>
        {
            // This drops a and b at once, so b does not hear 1, while d hears it on subscribing.
            own.Clear();
            Listen("d").AddTo(own);
        }).AddTo(own);
        Listen("b").AddTo(own);
        Listen("c");
        value.Value = 1;
        AssertNoted("a0 b0 c0 a1 d1 c1");
        value.Value = 2;
        AssertNoted("c2 d2");
    }

    private IDisposable Listen(string name, Action? atOne = null) => value.Subscribe(heard =>
    {
        Note($"{name}{heard}");
        if (heard == 1)
            atOne?.Invoke();
    });
}
