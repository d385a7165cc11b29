/*
 * Checks the hand-over from worker threads to the thread that drains the queue, and the cancelling
 * of workers. Posting only stores work; Drain runs it on the calling thread. Time limits on the
 * waits keep a stuck worker from hanging the run.
 */
namespace StyleDuel.Engine.Tests.Threading;

public sealed class ThreadingTests
{
    [Fact]
    public void Work_posted_from_workers_runs_on_the_draining_thread_in_order_and_survives_failures()
    {
        var queue = new MainThreadQueue();
        var ran = new List<(int Item, int Thread)>();
        var worker = WorkerThread.Start("poster", _ =>
        {
            queue.Post(() => ran.Add((1, Environment.CurrentManagedThreadId)));
            queue.Post(() => throw new InvalidOperationException("broken callback"));
            queue.Post(() => ran.Add((2, Environment.CurrentManagedThreadId)));
        });
        // Joining first makes sure that all three items are queued, and the empty list then shows
        // that posting ran none of them.
        Assert.True(worker.Join(TimeSpan.FromSeconds(10)));
        Assert.Empty(ran);

        // The item that throws is counted too, and the one after it still runs.
        Assert.Equal(3, queue.Drain());

        Assert.Equal(new[] { 1, 2 }, ran.Select(r => r.Item));
        Assert.All(ran, r => Assert.Equal(Environment.CurrentManagedThreadId, r.Thread));
    }

    [Fact]
    public void Work_posted_during_a_drain_waits_for_the_next_one()
    {
        var queue = new MainThreadQueue();
        var second = false;
        // The inner post happens during the first drain, so its work must wait for the second;
        // otherwise work that keeps posting could hold up a frame without end.
        queue.Post(() => queue.Post(() => second = true));

        queue.Drain();
        Assert.False(second);
        queue.Drain();
        Assert.True(second);
    }

    [Fact]
    public void A_worker_stops_when_cancelled()
    {
        using var started = new ManualResetEventSlim();
        var worker = WorkerThread.Start("search", token =>
        {
            started.Set();
            while (!token.IsCancellationRequested)
                Thread.Sleep(1);
        });
        // Waits until the worker's body has been entered, so the running check is not made too
        // early.
        started.Wait(TimeSpan.FromSeconds(10));
        Assert.True(worker.IsRunning);

        worker.Cancel();

        Assert.True(worker.Join(TimeSpan.FromSeconds(10)));
        Assert.False(worker.IsRunning);
    }
}
