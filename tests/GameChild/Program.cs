// The real editor on the tests' tiny artwork, driven headless by a stream of random editor actions until it is
// killed, for the test that kills it at random moments.
//   GameChild <store file> <seed> <stickers> <log file>
// Each frame writes to the log "pending <frame> <scene document>" just before its commit (the scene and doll as
// the player sees them), then "committed <frame>" after it, and prints "committed <frame>" on its output.
using System.Globalization;
using Engine;
using GameChild;
using Lunaquill;
using Lunaquill.Tests;

var store = PrefStore.Open(args[0], notice => Console.Error.WriteLine(StoreWords.Of(notice)), PrefKeys.TypeOf);
var random = new Random(int.Parse(args[1], CultureInfo.InvariantCulture));
var art = TestArt.Scene(stickers: int.Parse(args[2], CultureInfo.InvariantCulture));
using var log = new StreamWriter(args[3], append: false) { AutoFlush = true };
var host = new HeadlessHost(GameScreen.Size);
var world = new World(host, store);
// No advert ever arrives, so none covers the editor.
GameSetup.Install(world, art, new AdvertSettings(LoadLatency: 1e9));
world.LoadSceneNow(EditorScene.Index);
new RandomEditor(world, host, random, log).Run();
return 0;
