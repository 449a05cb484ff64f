using Orvo.Engine.Logging;
using Orvo.Engine.Storage;

// A game that is killed in the middle of saving. The store tests start it on a store file, wait until it
// says "ready" with a save half written (or, with "committed", a save whose commit has returned), and kill it.
if (args.Length != 2 || args[1] is not ("half" or "committed"))
{
    Console.Error.WriteLine("usage: Orvo.StoreCrashProbe <store file> half|committed");
    return 2;
}

var store = SqliteKeyValueStore.Open(args[0], new Log(new ConsoleLogSink()), TimeProvider.System);
var batch = store.BeginBatch();
store.SetInt("Coins", 999);
store.SetString("Shop_Data", "new");
if (args[1] == "committed")
{
    store.SetInt("Tickets", 99);
    batch.Commit();
}

Console.WriteLine("ready");
// Waits here for the kill; a test that goes away closes the input, and the probe ends with it.
Console.ReadLine();
return 1;
