using DeadCount.Engine.Platform;
using DeadCount.Engine.Storage;

// Usage:
//   <folder> loop                        for n = stored "a" + 1, ...: set "a", "b", "c" to n and "s" to
//                                        "n:" and some padding, Save, print n; until killed
//   <folder> set (int|string) key value  ... then exit, leaving the flush to Dispose
if (args.Length < 2) return Fail("usage: <folder> loop | <folder> set (int|string) key value ...");
using var store = SaveStore.Open(args[0], new Log());
if (args[1] == "loop")
{
    Console.WriteLine("ready");
    for (var n = store.GetInt("a") + 1; ; n++)
    {
        store.SetInt("a", n);
        store.SetInt("b", n);
        store.SetInt("c", n);
        // Varying length, so saves differ in size and a torn write would show.
        store.SetString("s", n + ":" + new string('#', n % 1500));
        store.Save();
        Console.WriteLine(n);
    }
}
if (args[1] != "set" || (args.Length - 2) % 3 != 0) return Fail($"unknown command {args[1]}");
for (var i = 2; i < args.Length; i += 3)
{
    if (args[i] == "int") store.SetInt(args[i + 1], int.Parse(args[i + 2]));
    else store.SetString(args[i + 1], args[i + 2]);
}
return 0;

static int Fail(string message)
{
    Console.Error.WriteLine(message);
    return 2;
}
