using Hatchery.Bench.ServerLoad;

// Usage: dotnet run -c Release --project bench/ServerLoad [-- clients requests]
var clients = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 100;
var requests = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 50;
var result = await LoadRun.RunAsync(clients, requests);
Console.WriteLine(result.Report());
return result.Errors == 0 ? 0 : 1;
