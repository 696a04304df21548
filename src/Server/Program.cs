using Hatchery.Server.Board;
using Hatchery.Server.Hosting;
using Hatchery.Server.Operator;

if (OperatorCommand.IsVerb(args))
    return OperatorCommand.Run(args, Console.Out, Console.Error);
if (args.Length > 0 && args[0] == MaintenanceCommand.Name)
    return MaintenanceCommand.Run(args[1..], Console.Out, Console.Error);
if (args.Length > 0 && args[0] == EventCommand.Name)
    return EventCommand.Run(args[1..], Console.Out, Console.Error);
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
catch (Exception error) when (error is not OutOfMemoryException)
{
    // One line that says what to fix: a start that fails is the operator's to mend, not a crash to debug.
    Console.Error.WriteLine("[Server] " + error.Message.ReplaceLineEndings(" "));
    return 1;
}
