/*
 * Checks background file reads: when they finish, how they report failure and what a new world
 * does to them. FileRead starts a read and World.Frame brings it to completion, so tests step
 * frames and look at the read between them. NullPlatform scripts background work by default, which
 * ties completion to a fixed frame; the last test turns that off to use a real worker thread.
 * Reads belong to the current world, so the constructor and Dispose each set up a fresh one.
 */
using System.Collections;
using System.Diagnostics;
using Engine;

namespace Engine.Tests.Services;

[Collection("World")]
public class FileReadTests : IDisposable
{
    readonly TempFolder _dir = new();
    readonly List<string> _steps = new();

    public FileReadTests()
    {
        World.Init(new NullPlatform());
        Debug.ClearLines();
    }

    public void Dispose()
    {
        // Comes before the folder is deleted, so reads still pending are forgotten and a platform
        // changed by the test is replaced.
        World.Init(new NullPlatform());
        _dir.Dispose();
    }

    sealed class Runner : ScriptBehaviour { }

    IEnumerator Waiting(FileRead<string> read)
    {
        _steps.Add("start " + Time.frameCount);
        yield return read;
        _steps.Add("resumed " + Time.frameCount + " " + (read.ok ? read.result : "failed"));
    }

    [Fact]
    public void OnTheScriptedPlatformAReadFinishesInTheNextFramesRoutineStep()
    {
        File.WriteAllText(_dir.File("a.txt"), "Knochen ü");
        var runner = new GameObject("runner").AddComponent<Runner>();
        // Moves the frame count to 1, so the read begins in frame 1 and both it and the waiting
        // routine finish in frame 2.
        World.Frame(0.02f);
        var read = FileRead.Text(_dir.File("a.txt"));
        runner.StartCoroutine(Waiting(read));
        Assert.False(read.isDone);
        Assert.Null(read.result);

        World.Frame(0.02f);
        Assert.True(read.ok);
        Assert.Equal("Knochen ü", read.result);
        Assert.Equal(new[] { "start 1", "resumed 2 Knochen ü" }, _steps);
        Assert.Equal(0, FileRead.PendingCount);
    }

    [Fact]
    public void AReadStartedWithinAFrameWaitsForTheNextOne()
    {
        File.WriteAllBytes(_dir.File("b.bin"), new byte[] { 1, 2, 3 });
        FileRead<int> read = null;
        var runner = new GameObject("runner").AddComponent<Runner>();
        World.Frame(0.02f);
        // The first step only reaches yield return null, so read stays null until the routine step
        // of the next frame.
        runner.StartCoroutine(StartInRoutine());
        IEnumerator StartInRoutine()
        {
            yield return null;
            read = FileRead.Start(_dir.File("b.bin"), bytes => bytes.Sum(b => b));
        }
        World.Frame(0.02f);     // started in this frame's routine step
        Assert.NotNull(read);
        Assert.False(read.isDone);
        World.Frame(0.02f);
        Assert.True(read.ok);
        Assert.Equal(6, read.result);
    }

    [Fact]
    public void FailuresAreReportedNotThrown()
    {
        File.WriteAllText(_dir.File("bad.txt"), "x");
        // The folder is missing as well as the file, and notFound has to cover that.
        var missing = FileRead.Bytes(_dir.File("none/missing.bin"));
        // An exception from the parser is kept in error, with notFound false because the file
        // itself was there.
        var broken = FileRead.Start<int>(_dir.File("bad.txt"), _ => throw new InvalidDataException("not a number"));
        var completed = 0;
        // The completed event fires for a failed read too, exactly once.
        missing.completed += _ => completed++;
        World.Frame(0.02f);

        Assert.True(missing.isDone && broken.isDone);
        Assert.False(missing.ok);
        Assert.True(missing.notFound);
        Assert.Null(missing.result);
        Assert.IsType<InvalidDataException>(broken.error);
        Assert.False(broken.notFound);
        Assert.Equal(1, completed);
        Assert.Empty(Debug.Entries.Where(e => e.level >= LogLevel.Error));
    }

    [Fact]
    public void AFileUrlIsReadFromItsLocalPath()
    {
        File.WriteAllText(_dir.File("c.txt"), "url");
        var read = FileRead.Text(new Uri(_dir.File("c.txt")).AbsoluteUri);
        World.Frame(0.02f);
        Assert.Equal("url", read.result);
    }

    [Fact]
    public void ANewWorldForgetsTheReadsOfTheOldOne()
    {
        File.WriteAllText(_dir.File("d.txt"), "d");
        var read = FileRead.Text(_dir.File("d.txt"));
        World.Init(new NullPlatform());
        Assert.Equal(0, FileRead.PendingCount);
        World.Frame(0.02f);
        // The old read is dropped rather than finished, so it stays undone even after a frame of
        // the new world.
        Assert.False(read.isDone);
    }

    [Fact]
    public void WithoutScriptedWorkTheReadRunsOnAWorkerAndTheFrameNeverWaits()
    {
        World.Init(new NullPlatform { ScriptedBackgroundWork = false });
        File.WriteAllText(_dir.File("e.txt"), "worker");
        var gate = new ManualResetEventSlim();
        int? thread = null;
        var read = FileRead.Start(_dir.File("e.txt"), bytes =>
        {
            thread = Environment.CurrentManagedThreadId;
            // Holds the parser until the test opens the gate. The time limit keeps a parser run on
            // the test's own thread from hanging forever: it would return after 20 seconds and
            // fail the isDone check.
            gate.Wait(TimeSpan.FromSeconds(20));
            return System.Text.Encoding.UTF8.GetString(bytes);
        });
        // The parse is held up: frames go on without it.
        for (int i = 0; i < 3; i++) World.Frame(0.02f);
        Assert.False(read.isDone);
        gate.Set();
        var watch = Stopwatch.StartNew();
        // The worker finishes at no fixed frame, so frames are run until the read is done or 20
        // seconds have passed.
        while (!read.isDone && watch.Elapsed < TimeSpan.FromSeconds(20))
        {
            Thread.Yield();
            World.Frame(0.02f);
        }
        Assert.True(read.ok);
        Assert.Equal("worker", read.result);
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
    }
}
