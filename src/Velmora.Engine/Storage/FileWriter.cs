using Microsoft.Extensions.Logging;

namespace Velmora.Engine.Storage;

/// <summary>Writes the player's files on a thread of its own, so that saving never holds up a frame.</summary>
/// <remarks>
/// What is asked for during a frame is gathered, the latest request per file winning, and goes out as one batch when the
/// frame ends. A write that fails is logged; the file keeps its last good version, and the next save tries again.
/// </remarks>
public sealed class FileWriter : IDisposable
{
    private readonly ILogger log;
    private readonly OrderedDictionary<string, (SafeFile File, Func<byte[]> Content)> requested = new(StringComparer.Ordinal);
    private readonly Queue<List<(SafeFile File, byte[] Content)>> batches = [];
    private readonly object gate = new();
    private Thread? thread;
    private bool writing;
    private bool stopping;

    public FileWriter(ILogger log) => this.log = log;

    /// <summary>Asks for the file to be written when the frame ends, with what <paramref name="content"/> gives then.</summary>
    public void Write(SafeFile file, Func<byte[]> content)
    {
        // A later request keeps the earlier one's place in the batch.
        if (requested.TryGetValue(file.Path, out var earlier))
            requested[file.Path] = (earlier.File, content);
        else
            requested.Add(file.Path, (file, content));
    }

    /// <summary>Takes this frame's requests, in the order they were first made, and hands them to the writer as one batch.</summary>
    public void Commit()
    {
        if (requested.Count == 0)
            return;

        List<(SafeFile, byte[])> batch = new(requested.Count);
        foreach (var (_, (file, content)) in requested)
        {
            try
            {
                batch.Add((file, content()));
            }
            catch (Exception exception)
            {
                log.LogError(exception, "Could not put together {File} for saving", file.Path);
            }
        }

        requested.Clear();
        lock (gate)
        {
            batches.Enqueue(batch);
            Monitor.PulseAll(gate);
        }

        // Most runs of a test save nothing, so the thread starts with the first batch.
        if (thread is null)
        {
            thread = new Thread(WriteBatches) { IsBackground = true, Name = "File writer" };
            thread.Start();
        }
    }

    /// <summary>Commits and waits until everything is on the disk: on exit, and wherever a test must look at the files.</summary>
    public void Flush()
    {
        Commit();
        lock (gate)
        {
            while (batches.Count > 0 || writing)
                Monitor.Wait(gate);
        }
    }

    public void Dispose()
    {
        Flush();
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }

        thread?.Join();
    }

    private void WriteBatches()
    {
        while (true)
        {
            List<(SafeFile File, byte[] Content)> batch;
            lock (gate)
            {
                while (batches.Count == 0 && !stopping)
                    Monitor.Wait(gate);
                if (batches.Count == 0)
                    return;

                batch = batches.Dequeue();
                writing = true;
            }

            foreach (var (file, content) in batch)
            {
                try
                {
                    file.Write(content);
                }
                catch (Exception exception)
                {
                    // Whatever went wrong, the thread carries on, or Flush would wait for ever.
                    log.LogError(exception, "Could not save {File}", file.Path);
                }
            }

            lock (gate)
            {
                writing = false;
                Monitor.PulseAll(gate);
            }
        }
    }
}
