// A game that stops dead: opens the store, writes one frame of values, commits it, says so and waits to be
// killed. Usage: StoreChild <file> <int key> <int> <float key> <float> <string key> <string>
using System.Globalization;
using Engine;

var store = PrefStore.Open(args[0], Console.Error.WriteLine);
store.SetInt(args[1], int.Parse(args[2], CultureInfo.InvariantCulture));
store.SetFloat(args[3], float.Parse(args[4], CultureInfo.InvariantCulture));
store.SetString(args[5], args[6]);
store.Commit();
Console.WriteLine("committed");
Thread.Sleep(Timeout.Infinite);
// Holds the store open, uncollected, until the kill.
GC.KeepAlive(store);
