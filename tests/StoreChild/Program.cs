// A game that stops dead, for the store tests that need a real second process.
//   StoreChild commit <file> <int key> <int> <float key> <float> <string key> <string>
//     opens the store, writes one frame of values, commits it, says "committed" and waits to be killed.
//   StoreChild claim <folder> [<int key> <int>]
//     claims the folder as the game does; says "in use" and ends with 1 when another process holds it, else
//     writes the value if one is given, commits, says "claimed" and waits for a line on its input before closing.
//   StoreChild read <folder>
//     claims the folder, prints each notice as "notice: <kind> <reason>" and each value as "key=value", and closes.
using System.Globalization;
using Engine;

switch (args[0])
{
    case "commit":
        var store = PrefStore.Open(args[1], Console.Error.WriteLine);
        store.SetInt(args[2], int.Parse(args[3], CultureInfo.InvariantCulture));
        store.SetFloat(args[4], float.Parse(args[5], CultureInfo.InvariantCulture));
        store.SetString(args[6], args[7]);
        store.Commit();
        Console.WriteLine("committed");
        Thread.Sleep(Timeout.Infinite);
        // Holds the store open, uncollected, until the kill.
        GC.KeepAlive(store);
        return 0;
    case "claim":
        using (var claimed = StoreFolder.Claim(Path.Combine(args[1], "prefs.db"), Console.Error.WriteLine))
        {
            if (claimed is null)
            {
                Console.WriteLine("in use");
                return 1;
            }
            if (args.Length > 3)
                claimed.Store.SetInt(args[2], int.Parse(args[3], CultureInfo.InvariantCulture));
            claimed.Store.Commit();
            Console.WriteLine("claimed");
            Console.ReadLine();
        }
        return 0;
    case "read":
        using (var claimed = StoreFolder.Claim(Path.Combine(args[1], "prefs.db"), notice => Console.WriteLine($"notice: {notice.Kind} {notice.Reason?.Kind}")))
        {
            var read = claimed!.Store;
            foreach (var key in read.Keys.Order(StringComparer.Ordinal))
                Console.WriteLine($"{key}={read.GetInt(key)}");
        }
        return 0;
    default:
        Console.Error.WriteLine($"Unknown mode {args[0]}.");
        return 2;
}
