namespace Engine;

/// A data file being read in the background, with an optional parse of its bytes that runs in
/// the background too. A routine yields it and resumes once it is done; `result` and `error` are
/// set on the main thread, before `isDone` turns true and the completion handlers run.
///
/// On a window the work runs on a worker thread and the frame loop never waits for it. On a
/// platform that asks for scripted background work (the headless one) it runs on the main thread
/// in the routine step of the first frame after it was started, so a test sees the same order on
/// every run without sleeping.
public sealed class FileRead<T> : AsyncOperation, FileRead.IPending
{
    readonly Func<byte[], T> parse;
    readonly int startFrame;
    Task<T> task;

    internal FileRead(string path, Func<byte[], T> parse)
    {
        this.path = path;
        this.parse = parse;
        startFrame = Time.frameCount;
    }

    /// The file as given (a file:// URL is read from its local path).
    public string path { get; }

    /// What the parse made of the file's bytes; default until done, and when the read failed.
    public T result { get; private set; }

    /// Why the read or the parse failed; null when it worked or is still running.
    public Exception error { get; private set; }

    /// Done and without an error.
    public bool ok => isDone && error == null;

    /// The failure was a missing file or folder.
    public bool notFound => error is FileNotFoundException or DirectoryNotFoundException;

    internal void Begin(bool scripted)
    {
        if (!scripted) task = Task.Run(Work);
    }

    // Only a regular file within the size limit is opened: a FIFO would block the reading thread (the
    // main thread on the scripted platform) and a device or a huge file would fill memory.
    T Work()
    {
        string local = FileRead.LocalPath(path);
        if (!SafeFile.TryReadAllBytes(local, FileRead.MaxFileBytes, out var bytes, out string problem))
        {
            if (problem == "not found") throw new FileNotFoundException(local + " not found", local);
            throw new IOException(local + " is " + problem);
        }
        return parse(bytes);
    }

    bool FileRead.IPending.TryFinish(bool scripted)
    {
        if (isDone) return true;
        if (task == null)
        {
            // Scripted: the work of an operation started in an earlier frame runs now.
            if (!scripted || Time.frameCount <= startFrame) return false;
            try { result = Work(); }
            catch (Exception e) { error = e; }
        }
        else
        {
            if (!task.IsCompleted) return false;
            if (task.IsCompletedSuccessfully) result = task.Result;
            else error = task.Exception?.GetBaseException() ?? new OperationCanceledException("the read was cancelled");
        }
        Complete();
        return true;
    }
}

/// Starts background reads of data files and finishes them in the frame loop.
public static class FileRead
{
    internal interface IPending
    {
        /// Completes the operation when its work is finished (or, scripted, runs it); true once done.
        bool TryFinish(bool scripted);
    }

    static readonly List<IPending> pending = new();

    /// Largest data file read; the biggest packaged file is a few MB.
    public const long MaxFileBytes = 64L * 1024 * 1024;

    /// The whole file as bytes.
    public static FileRead<byte[]> Bytes(string path) => Start(path, b => b);

    /// The whole file as text (UTF-8, or the encoding its byte-order mark names).
    public static FileRead<string> Text(string path) => Start(path, Decode);

    /// The file's bytes turned into a `T` by `parse`, which runs in the background with the read.
    public static FileRead<T> Start<T>(string path, Func<byte[], T> parse)
    {
        ArgumentNullException.ThrowIfNull(parse);
        var op = new FileRead<T>(path ?? "", parse);
        bool scripted = Scripted;
        op.Begin(scripted);
        lock (pending) pending.Add(op);
        return op;
    }

    /// Reads still running.
    public static int PendingCount { get { lock (pending) return pending.Count; } }

    static bool Scripted => World.Platform?.ScriptedBackgroundWork ?? false;

    /// Completes the reads that are finished; called by the frame loop before the routines resume.
    internal static void FinishReady()
    {
        IPending[] now;
        lock (pending)
        {
            if (pending.Count == 0) return;
            now = pending.ToArray();
        }
        bool scripted = Scripted;
        foreach (var op in now)
        {
            bool done;
            try { done = op.TryFinish(scripted); }
            catch (Exception e) { Debug.LogException(e); done = true; }
            if (done) lock (pending) pending.Remove(op);
        }
    }

    /// Forgets the reads of the previous world; their routines are gone with it.
    internal static void Reset()
    {
        lock (pending) pending.Clear();
    }

    internal static string LocalPath(string path) =>
        path.StartsWith("file://", StringComparison.OrdinalIgnoreCase) ? new Uri(path).LocalPath : path;

    static string Decode(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
