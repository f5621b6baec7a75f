using Strovane.BookmarkService;

// Serves the favourites web service on this machine for demos:
//   dotnet run --project tools/Strovane.BookmarkService [-- --port 5081] [--password secret]
// and prints the settings that point the viewer at it.
var options = new BookmarkServerOptions { consoleLog = args.Contains("--log") };
for (int i = 0; i + 1 < args.Length; i++)
{
    if (args[i] == "--port" && int.TryParse(args[i + 1], out var port)) options.port = port;
    if (args[i] == "--password") options.password = args[i + 1];
    if (args[i] == "--account") options.account = args[i + 1];
}
options.password ??= Environment.GetEnvironmentVariable("STROVANE_SERVICE_PASSWORD") is { Length: > 0 } p ? p : null;

await using var server = await BookmarkServer.StartAsync(options);
Console.WriteLine("Favourites service on " + server.root);
Console.WriteLine("Point the viewer at it with:");
Console.WriteLine("  STROVANE_SERVICE_ROOT=" + server.root);
Console.WriteLine("  STROVANE_SERVICE_ACCOUNT=" + server.account);
Console.WriteLine("  STROVANE_SERVICE_PASSWORD=" + server.password);
Console.WriteLine("  STROVANE_SHARE_LINK_ROOT=" + server.root.TrimEnd('/'));
Console.WriteLine("Ctrl+C stops it.");

var stop = new TaskCompletionSource();
Console.CancelKeyPress += (_, e) => { e.Cancel = true; stop.TrySetResult(); };
AppDomain.CurrentDomain.ProcessExit += (_, _) => stop.TrySetResult();
await stop.Task;
