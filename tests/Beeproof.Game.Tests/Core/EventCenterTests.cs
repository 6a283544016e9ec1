/*
 * Exercises the static EventCenter from the outside: listeners are closures that count or record
 * their calls, and the assertions read those records, the thrown messages or the Registered table.
 * Adding, broadcasting and removing all act on the current game session, so the constructor must
 * start one before a test body runs. Between them the tests pin down duplicates, call order,
 * changes made in the middle of a broadcast, removal of missing listeners and mismatched callback
 * types.
 */
using Beeproof.Engine;
using Beeproof.Game.Core;

namespace Beeproof.Game.Tests.Core;

public class EventCenterTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case starts a session on a fresh
    /// runtime. The exact counts and the empty-table checks depend on no listener being carried
    /// over from another case.
    /// </summary>
    public EventCenterTests() => GameSession.Start(new Runtime());

    [Fact]
    public void Broadcasting_an_event_nobody_listens_to_does_nothing()
    {
        EventCenter.Broadcast(EventType.DrawOver);
        EventCenter.Broadcast(EventType.DrawOver, 3);
        // Neither form of the broadcast may leave an entry behind for an event without listeners.
        Assert.Empty(EventCenter.Registered);
    }

    [Fact]
    public void A_listener_added_twice_hears_twice_and_one_removal_leaves_one()
    {
        int heard = 0;
        CallBack prop = () => heard++;
        EventCenter.AddListener(EventType.DrawOver, prop);
        EventCenter.AddListener(EventType.DrawOver, prop);

        EventCenter.Broadcast(EventType.DrawOver);
        // Takes out one of the two registrations, so the total is 2 calls from the first broadcast
        // plus 1 from the second, which is 3.
        EventCenter.RemoveListener(EventType.DrawOver, prop);
        EventCenter.Broadcast(EventType.DrawOver);

        Assert.Equal(3, heard);
    }

    [Fact]
    public void Listeners_hear_in_registration_order_and_a_listener_that_throws_stops_the_later_ones()
    {
        var heard = new List<string>();
        EventCenter.AddListener(EventType.DrawOver, () => heard.Add("balloon"));
        EventCenter.AddListener(EventType.DrawOver, () => throw new InvalidOperationException("saw broke"));
        EventCenter.AddListener(EventType.DrawOver, () => heard.Add("fist"));

        // The listener's own exception reaches the broadcaster unwrapped, and "fist" is never
        // called because it was registered after the one that throws.
        Assert.Throws<InvalidOperationException>(() => EventCenter.Broadcast(EventType.DrawOver));
        Assert.Equal(new[] { "balloon" }, heard);
    }

    [Fact]
    public void Listeners_added_or_removed_during_a_broadcast_count_from_the_next_one()
    {
        var heard = new List<string>();
        CallBack late = () => heard.Add("late");
        CallBack second = () => heard.Add("second");
        EventCenter.AddListener(EventType.DrawOver, () =>
        {
            heard.Add("first");
            EventCenter.AddListener(EventType.DrawOver, late);
            EventCenter.RemoveListener(EventType.DrawOver, second);
        });
        // Registered after the listener that removes it, so it is still waiting its turn when the
        // removal happens. It is heard all the same, while "late" is not, because the running
        // broadcast keeps to the listeners it started with.
        EventCenter.AddListener(EventType.DrawOver, second);

        EventCenter.Broadcast(EventType.DrawOver);
        Assert.Equal(new[] { "first", "second" }, heard);
    }

    [Fact]
    public void Removing_the_last_listener_deletes_the_entry_and_a_second_removal_fails()
    {
        CallBack prop = () => { };
        EventCenter.AddListener(EventType.DrawOver, prop);
        EventCenter.RemoveListener(EventType.DrawOver, prop);

        Assert.Empty(EventCenter.Registered);
        // With the entry gone, a further removal throws instead of being ignored. Compare the next
        // test, where the event still has an entry and removing an unknown listener is silent.
        var e = Assert.Throws<EventCenterException>(() => EventCenter.RemoveListener(EventType.DrawOver, prop));
        Assert.Equal("移除监听错误：没有事件码DrawOver", e.Message);
    }

    [Fact]
    public void Removing_a_listener_that_was_never_added_changes_nothing()
    {
        int heard = 0;
        EventCenter.AddListener(EventType.DrawOver, () => heard++);
        // A separate lambda is a different delegate, so nothing matches it. The 100 would show up
        // in the count if it were ever called.
        EventCenter.RemoveListener(EventType.DrawOver, () => heard += 100);

        EventCenter.Broadcast(EventType.DrawOver);
        Assert.Equal(1, heard);
    }

    /// <summary>
    /// Each action is only built here and runs inside the test, once a listener without arguments
    /// is registered. The messages name the argument types by their runtime names, such as Int32
    /// for int.
    /// </summary>
    public static TheoryData<Action, string> Misuses => new()
    {
        { () => EventCenter.AddListener<int>(EventType.DrawOver, _ => { }),
          "尝试为事件DrawOver添加不同类型的委托，当前事件所对应的委托是CallBack,要添加的委托类型为CallBack<Int32>" },
        { () => EventCenter.RemoveListener<int, string>(EventType.DrawOver, (_, _) => { }),
          "溢出监听错误：尝试为事件DrawOver移除不同类型的委托，当前委托类型为CallBack，要移除的委托类型为CallBack<Int32,String>" },
        { () => EventCenter.Broadcast(EventType.DrawOver, 1, 2f, "three"),
          "广播事件错误：事件DrawOver对应委托具有不同的类型" },
    };

    [Theory]
    [MemberData(nameof(Misuses))]
    public void Mixing_callback_kinds_on_one_event_fails_with_its_message_and_changes_nothing(Action misuse, string message)
    {
        int heard = 0;
        EventCenter.AddListener(EventType.DrawOver, () => heard++);

        var e = Assert.Throws<EventCenterException>(misuse);
        // Broadcasting after the failure shows that the original listener is still registered, and
        // registered once.
        EventCenter.Broadcast(EventType.DrawOver);

        Assert.Equal(message, e.Message);
        Assert.Equal(1, heard);
    }

    [Fact]
    public void The_forms_with_arguments_pass_them_on()
    {
        var heard = new List<string>();
        EventCenter.AddListener<int, string, bool>(EventType.DrawOver, (a, b, c) => heard.Add($"{a} {b} {c}"));

        EventCenter.Broadcast(EventType.DrawOver, 2, "bees", true);

        Assert.Equal(new[] { "2 bees True" }, heard);
    }
}
