using System.Reflection;
using Engine;
using Strovane.Testing;
using Xunit.Sdk;

namespace App.Tests.harness;

/// The guard every test runs under: undeclared errors fail the test, declared ones do not.
public class LogGuardTests
{
    // Stand-ins for tests the guard watches; their bodies never run.
    static void Plain() { }

    /// <summary>
    /// The declared text needs to be only a part of the logged message, and case does not count:
    /// "Cannot READ the file" is covered.
    /// </summary>
    [ExpectLog("cannot read")]
    static void Declaring() { }

    static MethodInfo Method(string name) => typeof(LogGuardTests).GetMethod(name, BindingFlags.NonPublic | BindingFlags.Static);

    /// Runs one guarded test body in its own flow, apart from the guard of this test, and says
    /// what the guard made of it: null when it passed, else its failure message.
    static string Guarded(string method, Action body)
    {
        var guard = new GuardLogAttribute();
        return Task.Run(() =>
        {
            guard.Before(Method(method));
            // Runs outside the try, so an exception from the body itself surfaces and is not
            // mistaken for the guard's verdict.
            body();
            try
            {
                guard.After(Method(method));
                return null;
            }
            catch (XunitException e)
            {
                return e.Message;
            }
        }).GetAwaiter().GetResult();
    }

    [Theory]
    [InlineData(nameof(Plain), LogLevel.Error, "cannot read the file", false)]
    [InlineData(nameof(Plain), LogLevel.Exception, "cannot read the file", false)]
    [InlineData(nameof(Plain), LogLevel.Warning, "cannot read the file", true)]
    [InlineData(nameof(Plain), LogLevel.Info, "cannot read the file", true)]
    [InlineData(nameof(Declaring), LogLevel.Error, "Cannot READ the file", true)]
    [InlineData(nameof(Declaring), LogLevel.Error, "something else broke", false)]
    public void UndeclaredErrorsAndExceptionsFailTheTest(string method, LogLevel level, string message, bool passes)
    {
        // Logs the same text at the level of the row, so only the level and the declaration decide
        // the outcome.
        var failure = Guarded(method, () =>
        {
            switch (level)
            {
                case LogLevel.Error: Debug.LogError(message); break;
                case LogLevel.Exception: Debug.LogException(new IOException(message)); break;
                case LogLevel.Warning: Debug.LogWarning(message); break;
                default: Debug.Log(message); break;
            }
        });
        Assert.Equal(passes, failure == null);
        if (!passes) Assert.Contains(message, failure);
    }

    [Fact]
    public void AnExpectationHoldsUntilItIsDisposed()
    {
        var failure = Guarded(nameof(Plain), () =>
        {
            // The expectation ends with this using, so the same kind of error on the next
            // statement counts again.
            using (LogGuard.Expect("first"))
                Debug.LogError("first problem");
            Debug.LogError("first problem again");
        });
        Assert.NotNull(failure);
        Assert.Contains("first problem again", failure);
        // The line breaks make this match only a whole line end: "first problem again" does not
        // contain "first problem" followed by a break, even when it is the last line.
        Assert.DoesNotContain("first problem\n", failure + "\n");
    }

    [Fact]
    public void ErrorsOfWorkStartedByTheTestCountForIt()
    {
        // Waiting makes sure the worker has logged before After looks.
        var failure = Guarded(nameof(Plain), () => Task.Run(() => Debug.LogError("from a worker")).Wait());
        Assert.Contains("from a worker", failure);
    }

    [Fact]
    public void ErrorsOfOneTestDoNotCountForAnother()
    {
        Assert.NotNull(Guarded(nameof(Plain), () => Debug.LogError("only in the first")));
        // The second run logs nothing, so it fails only if the first run's error is carried over.
        Assert.Null(Guarded(nameof(Plain), () => { }));
    }
}
