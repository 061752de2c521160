using CampKeeper.Bench;

// Each command builds its scene, runs it and prints one figure per line; nothing here asserts timings.
// store-writer and play-writer are the child processes store-kill and play-kill start and kill.
try
{
    return args.FirstOrDefault() switch
    {
        "engine-update" => EngineUpdateBench.Run(),
        "triggers" => TriggersBench.Run(args[1..]),
        "nav" => NavBench.Run(args[1..]),
        "camp" => CampBench.Run(args[1..]),
        "wave" => WaveBench.Run(args[1..]),
        "store-kill" => StoreKillBench.Run(args[1..]),
        "store-writer" => StoreKillBench.Write(args[1..]),
        "play-kill" => PlayKillBench.Run(args[1..]),
        "play-writer" => PlayKillBench.Play(args[1..]),
        "save-frames" => SaveFrameBench.Run(args[1..]),
        "sounds" => SoundsBench.Run(args[1..]),
        "soak" => SoakBench.Run(args[1..]),
        "fuzz-save" => SaveFuzzBench.Run(args[1..]),
        _ => Usage(),
    };
}
finally
{
    BenchEngine.DeleteFolders();
}

static int Usage()
{
    Console.Error.WriteLine("usage: bench <engine-update | triggers N | nav N | camp Z [threads] | wave Z [threads] | soak D [won] | fuzz-save N [seed] | sounds [DIR] | store-kill [kills] [largest save in KB] | play-kill [kills] | save-frames [minutes]>");
    return 2;
}
