using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// Hands cloud answers from the network threads to the main thread. An answer is delivered by the frame's
/// pump, never in the frame that made its request, so a caller can rely on its call returning first.
/// </summary>
static class CloudInbox
{
    struct Letter
    {
        public int issuedFrame;
        public int epoch;
        public Action deliver;
    }

    static readonly ConcurrentQueue<Letter> arrived = new();
    static readonly List<Letter> waiting = new();
    static int epoch;

    /// <summary>Changes at each reset; answers to requests from before a reset are dropped.</summary>
    public static int Epoch => Volatile.Read(ref epoch);

    /// <summary>Queues an answer; safe on any thread.</summary>
    public static void Post(int issuedFrame, int requestEpoch, Action deliver) =>
        arrived.Enqueue(
            new Letter
            {
                issuedFrame = issuedFrame,
                epoch = requestEpoch,
                deliver = deliver,
            }
        );

    public static void Pump()
    {
        var current = Epoch;
        while (arrived.TryDequeue(out var letter))
            if (letter.epoch == current)
                waiting.Add(letter);
        if (waiting.Count == 0)
            return;

        var frame = Time.frameCount;
        int read = 0,
            kept = 0;
        try
        {
            while (read < waiting.Count)
            {
                var letter = waiting[read++];
                if (letter.issuedFrame >= frame)
                {
                    waiting[kept++] = letter;
                    continue;
                }
                Deliver(letter.deliver);
                if (Epoch != current)
                    return;
            }
        }
        finally
        {
            // A reset inside a callback has already emptied the list; otherwise close the gaps.
            if (Epoch == current)
            {
                while (read < waiting.Count)
                    waiting[kept++] = waiting[read++];
                waiting.RemoveRange(kept, waiting.Count - kept);
            }
        }
    }

    static void Deliver(Action deliver)
    {
        try
        {
            deliver();
        }
        catch (Exception e)
        {
            Log.Error($"A cloud callback failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            if (Log.ThrowOnHookFailure)
                throw new HookFailedException("cloud callback", e);
        }
    }

    public static void Reset()
    {
        Interlocked.Increment(ref epoch);
        while (arrived.TryDequeue(out _)) { }
        waiting.Clear();
    }
}
