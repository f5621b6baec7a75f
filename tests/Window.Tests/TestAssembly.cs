using System.Runtime.CompilerServices;
using Strovane.Testing;

// Every test fails on an error or exception it logged without declaring it.
[assembly: GuardLog]

namespace Window.Tests;

static class TestAssembly
{
    /// The user's folders point into the run's scratch folder before any test code runs.
    [ModuleInitializer]
    internal static void Prepare() => Harness.Prepare();
}
