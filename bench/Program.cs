using CampKeeper.Bench;

// dotnet run -c Release --project bench -- <command> [arguments]
switch (args.Length > 0 ? args[0] : "")
{
    case "triggers":
        return TriggersBench.Run(args[1..]);
    default:
        Console.Error.WriteLine("usage: bench <command> [arguments]");
        Console.Error.WriteLine("commands: triggers <count>");
        return 2;
}
