using Quarvo.Platform;

// Either holds the data folder's lock (--hold-lock FOLDER), says so and waits to be killed, or writes
// one value of each kind to the store in the given folder, flushes, says so, then writes more without
// flushing and waits to be killed: the tests check what a killed process leaves.
if (args[0] == "--hold-lock")
{
    using var held = DataFolderLock.Acquire(args[1]);
    Console.WriteLine("locked");
    Console.Out.Flush();
    Thread.Sleep(Timeout.Infinite);
}
var path = Path.Combine(args[0], SqlitePreferences.FileName);
var preferences = new SqlitePreferences(path);
preferences.SetString("text", args[1]);
preferences.SetInt("integer", int.Parse(args[2]));
preferences.SetFloat("real", float.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture));
preferences.Save();
preferences.SetString("unflushed", "lost");
Console.WriteLine("flushed");
Console.Out.Flush();
Thread.Sleep(Timeout.Infinite);
