/*
 * Pins down how messages travel through MessageManager<T>: delegates and IMessageHandler objects
 * are registered on a channel, and Dispatch runs them synchronously in registration order. The
 * handlers append to a list or set a local while they run, and the closing assertion compares that
 * record with the expected sequence. Registrations outlive a test method because the channel is
 * static, so a test that registers handlers removes them before its last assertion. PingA serves
 * two tests, and both of them need its channel to stay empty.
 */
using Common.Message;

namespace Game.Tests.Foundation;

// Channels are static per message type, so every test uses message types of its own.
public class MessageBusTests
{
    private sealed class Recorder
    {
        public readonly List<string> Calls = [];
        /// <summary>
        /// Each call gives a delegate with its own closure, so two results are not equal even for
        /// the same name. A test has to keep the delegate in a variable to be able to unregister
        /// it.
        /// </summary>
        public Action<T> Make<T>(string name) => _ => Calls.Add(name);
    }

    private record struct PingA : IMessage;
    private record struct PingB : IMessage;
    private record struct PingC : IMessage;
    private record struct PingD : IMessage;
    private record struct PingE : IMessage;
    private record struct PingF : IMessage;
    private record struct PingG : IMessage;

    [Fact]
    public void Dispatch_without_handlers_does_nothing()
    {
        // The check is simply that neither the direct call nor the extension method throws on an
        // empty channel.
        MessageManager<PingA>.Dispatch(new PingA());
        new object().DispatchMessage(new PingA());
    }

    [Fact]
    public void Handlers_run_in_registration_order_and_unregister_removes_one()
    {
        var r = new Recorder();
        Action<PingB> a = r.Make<PingB>("A"), b = r.Make<PingB>("B"), c = r.Make<PingB>("C");
        MessageManager<PingB>.Register(a);
        MessageManager<PingB>.Register(b);
        MessageManager<PingB>.Register(c);
        MessageManager<PingB>.Dispatch(default);
        MessageManager<PingB>.UnRegister(b);
        MessageManager<PingB>.UnRegister(b); // not there any more: no effect
        MessageManager<PingB>.Dispatch(default);
        MessageManager<PingB>.UnRegister(a);
        MessageManager<PingB>.UnRegister(c);
        MessageManager<PingB>.Dispatch(default);

        // The first dispatch adds A, B, C, the second adds A, C because b has gone, and the third
        // finds no handler and adds nothing.
        Assert.Equal(["A", "B", "C", "A", "C"], r.Calls);
    }

    [Fact]
    public void A_handler_registered_twice_runs_twice_and_one_unregister_leaves_one()
    {
        var r = new Recorder();
        var a = r.Make<PingC>("A");
        MessageManager<PingC>.Register(a);
        MessageManager<PingC>.Register(a);
        MessageManager<PingC>.Dispatch(default);
        // Takes out one of the two equal entries, so the three dispatches run the handler two, one
        // and zero times.
        MessageManager<PingC>.UnRegister(a);
        MessageManager<PingC>.Dispatch(default);
        MessageManager<PingC>.UnRegister(a);
        MessageManager<PingC>.Dispatch(default);

        Assert.Equal(["A", "A", "A"], r.Calls);
    }

    private sealed class TwoWayHandler : IMessageHandler<PingD>, IMessageHandler<PingE>
    {
        public readonly List<string> Calls = [];
        public void Handle(PingD message) => Calls.Add("D");
        public void Handle(PingE message) => Calls.Add("E");
        public void OnD(PingD message) => Calls.Add("method");
    }

    [Fact]
    public void Interface_and_method_forms_unregister_through_a_freshly_built_handler()
    {
        var h = new TwoWayHandler();
        // The same object implements two handler interfaces, so the type argument decides which
        // channel it joins.
        h.RegisterHandler<PingD>();
        h.RegisterHandler<PingE>();
        MessageManager<PingD>.Register(h.OnD);

        new object().DispatchMessage(new PingD());
        new object().DispatchMessage(new PingE());
        h.UnRegisterHandler<PingD>();
        // Naming h.OnD again builds a new delegate object. It still matches the registered one,
        // because delegates are equal when target and method are equal.
        MessageManager<PingD>.UnRegister(h.OnD);
        // Both PingD registrations are gone by now, so this adds nothing, while the PingE one
        // still answers on the next line.
        new object().DispatchMessage(new PingD());
        new object().DispatchMessage(new PingE());
        h.UnRegisterHandler<PingE>();
        new object().DispatchMessage(new PingE());

        Assert.Equal(["D", "method", "E", "E"], h.Calls);
    }

    [Fact]
    public void Changes_during_a_dispatch_apply_from_the_next_dispatch()
    {
        var calls = new List<string>();
        Action<PingF> late = _ => calls.Add("late");
        Action<PingF> added = _ => calls.Add("added");
        Action<PingF> first = _ =>
        {
            calls.Add("first");
            // True only in the first run of this handler: "late" brings the count to 2, so the
            // second dispatch sees 3 here and the swap is not repeated.
            if (calls.Count == 1)
            {
                // The dispatch under way keeps the handlers it started with: "late" still runs in
                // it although removed here, and "added" has to wait for the next one.
                MessageManager<PingF>.UnRegister(late);
                MessageManager<PingF>.Register(added);
            }
        };
        MessageManager<PingF>.Register(first);
        MessageManager<PingF>.Register(late);

        MessageManager<PingF>.Dispatch(default);
        MessageManager<PingF>.Dispatch(default);
        MessageManager<PingF>.UnRegister(first);
        MessageManager<PingF>.UnRegister(added);

        Assert.Equal(["first", "late", "first", "added"], calls);
    }

    private record struct Request : IMessage;
    private record struct Answer(int Value) : IMessage;

    [Fact]
    public void An_answer_sent_from_a_handler_arrives_inside_the_request()
    {
        var answered = 0;
        Action<Request> responder = _ => MessageManager<Answer>.Dispatch(new Answer(7));
        Action<Answer> listener = m => answered = m.Value;
        MessageManager<Request>.Register(responder);
        MessageManager<Answer>.Register(listener);

        MessageManager<Request>.Dispatch(default);
        // Read as soon as Dispatch returns. The value 7 is there only if the nested Answer
        // dispatch finished inside the Request dispatch.
        var seenRightAfterSend = answered;
        MessageManager<Request>.UnRegister(responder);
        MessageManager<Answer>.UnRegister(listener);

        Assert.Equal(7, seenRightAfterSend);
    }

    [Fact]
    public void A_throwing_handler_stops_that_dispatch_only()
    {
        var calls = 0;
        var fail = true;
        // Reads the captured flag at each call, so the same registration throws in the first
        // dispatch and passes in the second.
        Action<PingG> thrower = _ => { if (fail) throw new InvalidOperationException("boom"); };
        Action<PingG> after = _ => calls++;
        MessageManager<PingG>.Register(thrower);
        MessageManager<PingG>.Register(after);

        // The exception reaches the sender and "after" is not run, so calls is still 0 here. The
        // second dispatch brings it to 1, which shows that both registrations survived the
        // failure.
        Assert.Throws<InvalidOperationException>(() => MessageManager<PingG>.Dispatch(default));
        fail = false;
        MessageManager<PingG>.Dispatch(default);
        MessageManager<PingG>.UnRegister(thrower);
        MessageManager<PingG>.UnRegister(after);

        Assert.Equal(1, calls);
    }

    private record struct ValueMsg(int Count) : IMessage;
    private sealed class RefMsg : IMessage { public int Count; }

    [Fact]
    public void Value_messages_are_copied_and_reference_messages_shared()
    {
        var seen = new List<int>();
        // Changes only this handler's own copy of the struct: it records 99, and v2 then records
        // the 1 that was sent.
        Action<ValueMsg> v1 = m => { m.Count = 99; seen.Add(m.Count); };
        Action<ValueMsg> v2 = m => seen.Add(m.Count);
        // Both handlers receive the same object, so r2 records the 99 written here.
        Action<RefMsg> r1 = m => m.Count = 99;
        Action<RefMsg> r2 = m => seen.Add(m.Count);
        MessageManager<ValueMsg>.Register(v1);
        MessageManager<ValueMsg>.Register(v2);
        MessageManager<RefMsg>.Register(r1);
        MessageManager<RefMsg>.Register(r2);

        MessageManager<ValueMsg>.Dispatch(new ValueMsg(1));
        MessageManager<RefMsg>.Dispatch(new RefMsg { Count = 1 });
        MessageManager<ValueMsg>.UnRegister(v1);
        MessageManager<ValueMsg>.UnRegister(v2);
        MessageManager<RefMsg>.UnRegister(r1);
        MessageManager<RefMsg>.UnRegister(r2);

        Assert.Equal([99, 1, 99], seen);
    }

    [Fact]
    public void Registering_an_absent_handler_object_fails_and_leaves_the_channel_unchanged()
    {
        // The cast selects the overload that takes a handler object, since Register also accepts a
        // delegate.
        Assert.Throws<ArgumentNullException>(() => MessageManager<PingA>.Register((IMessageHandler<PingA>)null!));
        // Would fail if the refused registration had left a null entry in the channel.
        MessageManager<PingA>.Dispatch(default);
    }
}
