using System.Reflection;
using Engine;
using Xunit.Sdk;

namespace Strovane.Testing;

/// Fails a test when an error or an exception reached the engine's log that the test did not
/// declare. A test declares the errors it provokes on purpose by a part of their message, for its
/// whole run with <see cref="ExpectLogAttribute"/> on the method or the class, or for a stretch
/// of code with <c>using var _ = LogGuard.Expect("cannot read");</c>. Warnings and info lines
/// never fail a test.
///
/// A test assembly turns it on with <c>[assembly: GuardLog]</c>. Each test gets its own record:
/// what is logged in the test's flow (its body, and the work it starts) counts for it. What is
/// logged outside any test's flow (a test class's constructor runs before the guard starts) is
/// kept aside and counted for the next test of the serial "World" collection that ends, since
/// those tests run one at a time.
public static class LogGuard
{
    sealed class Record
    {
        public readonly List<string> allowed = new();
        public readonly List<string> unexpected = new();

        public bool Allows(string message)
        {
            foreach (var fragment in allowed)
                if (message.Contains(fragment, StringComparison.OrdinalIgnoreCase)) return true;
            return false;
        }
    }

    static readonly object gate = new();
    static readonly AsyncLocal<Record> current = new();
    static Record outside = new();
    static bool hooked;

    /// Starts watching the engine's log (once per process).
    public static void Hook()
    {
        lock (gate)
        {
            if (hooked) return;
            hooked = true;
        }
        Debug.MessageLogged += OnLogged;
    }

    static void OnLogged(LogEntry entry)
    {
        if (entry.level < LogLevel.Error) return;
        string line = entry.level + ": " + entry.message;
        lock (gate)
        {
            var record = current.Value ?? outside;
            if (!record.Allows(entry.message)) record.unexpected.Add(line);
        }
    }

    /// Errors whose message contains any of the fragments (ignoring case) are allowed until the
    /// returned handle is disposed.
    public static IDisposable Expect(params string[] fragments)
    {
        Hook();
        var added = fragments.Where(f => !string.IsNullOrEmpty(f)).ToArray();
        Record record;
        lock (gate)
        {
            record = current.Value ?? outside;
            record.allowed.AddRange(added);
        }
        return new Allowance(record, added);
    }

    sealed class Allowance : IDisposable
    {
        readonly Record record;
        string[] fragments;

        public Allowance(Record record, string[] fragments) { this.record = record; this.fragments = fragments; }

        public void Dispose()
        {
            if (fragments == null) return;
            lock (gate)
                foreach (var f in fragments) record.allowed.Remove(f);
            fragments = null;
        }
    }

    /// Opens the record of one test; the fragments are the ones it declared.
    internal static void Begin(IEnumerable<string> declared)
    {
        Hook();
        var record = new Record();
        record.allowed.AddRange(declared);
        lock (gate) current.Value = record;
    }

    /// Closes the test's record and returns the errors it did not declare. `serial` adds what was
    /// logged outside any test's flow since the last serial test ended.
    internal static IReadOnlyList<string> End(IEnumerable<string> declared, bool serial)
    {
        var found = new List<string>();
        lock (gate)
        {
            var record = current.Value;
            current.Value = null;
            if (record != null) found.AddRange(record.unexpected);
            if (serial)
            {
                var allowed = declared.ToList();
                found.AddRange(outside.unexpected.Where(line => !allowed.Any(f => line.Contains(f, StringComparison.OrdinalIgnoreCase))));
                outside = new Record();
            }
        }
        return found;
    }
}

/// Declares errors a test logs on purpose, by a part of their message (ignoring case).
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Class, AllowMultiple = true)]
public sealed class ExpectLogAttribute : Attribute
{
    public ExpectLogAttribute(params string[] fragments) => Fragments = fragments;

    public string[] Fragments { get; }
}

/// Put on a test assembly: every test fails when it logged an error it did not declare.
[AttributeUsage(AttributeTargets.Assembly | AttributeTargets.Class | AttributeTargets.Method)]
public sealed class GuardLogAttribute : BeforeAfterTestAttribute
{
    public override void Before(MethodInfo methodUnderTest) => LogGuard.Begin(Declared(methodUnderTest));

    public override void After(MethodInfo methodUnderTest)
    {
        var unexpected = LogGuard.End(Declared(methodUnderTest), Serial(methodUnderTest));
        if (unexpected.Count > 0)
            throw new XunitException("the test logged errors it did not declare (declare them with [ExpectLog] or LogGuard.Expect):\n  "
                                     + string.Join("\n  ", unexpected));
    }

    static IEnumerable<string> Declared(MethodInfo method)
    {
        var onMethod = method.GetCustomAttributes<ExpectLogAttribute>(true);
        var onClass = method.ReflectedType?.GetCustomAttributes<ExpectLogAttribute>(true) ?? Enumerable.Empty<ExpectLogAttribute>();
        return onMethod.Concat(onClass).SelectMany(a => a.Fragments).Where(f => !string.IsNullOrEmpty(f)).ToArray();
    }

    /// Whether the test's class is in the "World" collection, whose tests run one at a time.
    static bool Serial(MethodInfo method) =>
        method.ReflectedType != null && method.ReflectedType.GetCustomAttributesData().Any(d =>
            d.AttributeType == typeof(Xunit.CollectionAttribute) && d.ConstructorArguments.Count == 1
            && (d.ConstructorArguments[0].Value as string) == "World");
}
