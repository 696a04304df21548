using Hatchery.Server.Hosting;

var options = CommandLine.Parse(args);
if (options == null)
{
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}
try
{
    await using var host = await GameServerHost.StartAsync(options);
    await host.WaitForShutdownAsync();
    return 0;
}
catch (InvalidOperationException error)
{
    Console.Error.WriteLine("[Server] " + error.Message);
    return 1;
}
