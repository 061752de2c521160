using CampKeeper.Bench;

switch (args.Length > 0 ? args[0] : "")
{
    case "nav": return NavBench.Run(args[1..]);
    default:
        Console.Error.WriteLine("usage: CampKeeper.Bench <nav> [arguments]");
        return 1;
}
