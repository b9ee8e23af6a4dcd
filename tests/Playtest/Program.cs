/*
 * Runs the verb named by the first argument and reports by exit code: 0 when it returns, 2 for
 * wrong usage, 1 for another failure.
 */
using Game.Desktop;
using Game.Playtest;

var verbs = new Dictionary<string, (string usage, Action<Options> run)>
{
    ["tour"] = ("--out DIR [--only NAME | --at ID] [--scale N]", Tour.Run),
    ["monkey"] = ("--seed N --frames N", Monkey.Run),
    ["kills"] = ("[--count N]", Kills.Run),
    [Kills.victimVerb] = ("--data DIR", Kills.SaveForever),
    ["frames"] = ("--zombies N [--frames N]", Speed.Frames),
    ["window"] = ("[--zombies N] [--frames N] [--only NAME]", WindowSpeed.Run),
    ["load"] = ("", Speed.Load),
    ["campaign"] = ("--seed N [--levels N] [--never dodge|upgrade] [--reaction MS] [--tries N] [--fps N]", CampaignBot.Run),
    ["weapons"] = ("--chapter N --level N [--upgrades N] [--runs N] [--fps N]", WeaponTrial.Run),
};

try
{
    if (args.Length == 0 || !verbs.TryGetValue(args[0], out var verb))
        throw new UsageException("Name a verb.");
    // The options are parsed inside the try, so a bad one, found here or by the verb itself, also
    // ends in the usage text.
    verb.run(new(args[1..]));
    return 0;
}
catch (UsageException error)
{
    Console.Error.WriteLine(error.Message);
    foreach (var (name, (usage, _)) in verbs)
        Console.Error.WriteLine($"  Playtest {name} {usage}");
    return 2;
}
catch (Exception error)
{
    // These three are told by their message alone; another exception is printed whole, with its
    // stack trace.
    Console.Error.WriteLine(error is StartupException or ContentException or StuckException ? error.Message : error);
    return 1;
}
